/*
 * Turns contours into closed meshes centred on z = 0, in one of two ways. Bevelled runs a wall
 * with rounded edges along each contour, then closes front and back with triangles from
 * Triangulator, and handles holes. Pillow bulges a single outline from its rim to its centroid,
 * and hands over to Bevelled when that cannot work. Contours must be wound as Outlines defines,
 * because the left of travel is taken as the side with material.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Gives flat contours a thickness along z.</summary>
internal static class Slabs
{
    public static List<Vertex> Bevelled(List<Vector2[]> contours, float thickness, float tolerance)
    {
        var size = Bounds.Of(contours.SelectMany(contour => contour)).Size;
        // For a 1 by 1 outline 0.2 thick this is min(0.07, 0.06) = 0.06.
        float bevel = Math.Min(thickness * 0.35f, Math.Min(size.X, size.Y) * 0.06f);
        contours = contours.ConvertAll(contour => Rounded(contour, bevel * 1.3f, bevel > tolerance * 5));
        int steps = bevel > tolerance * 5 ? 2 : 1;

        List<Vertex> triangles = [];
        List<Vector2> face = [];
        foreach (var contour in contours)
        {
            Vector2[] insets = [.. contour.Select((_, index) => Inset(contours, contour, index, bevel))];
            // Points go in contour by contour, the order in which Fill numbers them, so its
            // indices also serve this inset copy.
            face.AddRange(contour.Zip(insets, Vector2.Add));
            triangles.AddRange(Polygons.Grid(2 * steps + 2, contour.Length + 1, (row, column) =>
            {
                int index = column % contour.Length, side = row <= steps ? -1 : 1;
                // The first steps + 1 rows curve from the back face to the wall and the rest from
                // the wall to the front. With two steps the angles are -90, -45, 0, 0, 45 and 90
                // degrees; the flat wall lies between the two zeros.
                var (sin, cos) = float.SinCosPi((row <= steps ? row - steps : row - steps - 1) / (2f * steps));
                return new Vertex(
                    new Vector3(contour[index] + insets[index] * (1 - cos), side * (thickness / 2 - bevel) + sin * bevel),
                    new Vector3(Curves.Normal(contour, index, true) * cos, sin));
            }));
        }

        var filling = Triangulator.Fill(contours);
        foreach (int side in (int[])[-1, 1])
        {
            // The same indices serve both faces, since AddTriangle turns each triangle to agree
            // with its normal.
            Vertex Corner(int index) => new(new Vector3(face[filling[index]], side * thickness / 2), Vector3.UnitZ * side);
            for (int index = 0; index < filling.Count; index += 3)
                Polygons.AddTriangle(triangles, Corner(index), Corner(index + 1), Corner(index + 2));
        }

        return triangles;
    }

    /// <summary>Swells from the rim to the middle. An outline that cannot be seen whole from its middle is bevelled instead.</summary>
    public static List<Vertex> Pillow(Vector2[] outline, float thickness, float tolerance)
    {
        var size = Bounds.Of(outline).Size;
        var rim = Rounded(outline, Math.Min(size.X, size.Y) * 0.08f, size.X > tolerance * 60);
        var centre = Centroid(rim);
        // An edge that does not run anticlockwise as seen from the centre would make the surface
        // fold over itself.
        var hidden = rim.Where((point, index) => Polygons.Cross(point - centre, rim[(index + 1) % rim.Length] - centre) <= 0);
        if (thickness <= 0 || hidden.Any())
            return Bevelled([outline], thickness, tolerance);

        // An even number of rows puts the middle one at angle zero, exactly on the rim.
        int rows = 2 * Math.Max(2, Curves.Segments(Math.Min(size.X, size.Y) / 2, tolerance) / 4);
        return Polygons.Grid(rows + 1, rim.Length + 1, (row, column) =>
        {
            // In the first and last rows cos is 0, so all points meet at the centre and
            // AddTriangle drops the triangles without area.
            var (sin, cos) = float.SinCosPi(row / (float)rows - 0.5f);
            Vector2 spoke = rim[column % rim.Length] - centre, outward = Curves.Normal(rim, column % rim.Length, true);
            return new Vertex(
                new Vector3(centre + spoke * cos, sin * thickness / 2),
                Polygons.Unit(new Vector3(outward * cos * thickness / 2, sin * Vector2.Dot(spoke, outward))),
                0, column / (float)rim.Length);
        });
    }

    /// <summary>
    /// Weights each edge by its cross product; the floor keeps a contour without area from dividing
    /// by zero.
    /// </summary>
    private static Vector2 Centroid(Vector2[] contour) =>
        contour.Select((point, index) => (Point: point, Next: contour[(index + 1) % contour.Length]))
            .Aggregate(Vector2.Zero, (sum, edge) => sum + (edge.Point + edge.Next) * Polygons.Cross(edge.Point, edge.Next))
        / (6 * Math.Max(Polygons.Area(contour), 1e-9f));

    private static Vector2[] Rounded(Vector2[] contour, float radius, bool fine) =>
        [.. Curves.Round([.. contour.Select(point => new Vector3(point, 0))], true, radius, fine).Select(Polygons.Flat)];

    /// <summary>The step from a rim point to the face, shortened where the shape is too narrow for the whole bevel.</summary>
    private static Vector2 Inset(List<Vector2[]> contours, Vector2[] contour, int index, float bevel)
    {
        Vector2 Heading(int from) => Polygons.Flat(
            Polygons.Unit(new Vector3(contour[(from + 1) % contour.Length] - contour[from % contour.Length], 0)));
        var ahead = Polygons.Unit(new Vector3(Heading(index + contour.Length - 1) + Heading(index), 0));
        var step = new Vector2(-ahead.Y, ahead.X) * bevel;
        // Takes at most 40% of the way to the contour opposite, so that insets from both sides
        // cannot meet. A wall 2 steps away allows 0.8 of the bevel, and the full bevel needs 2.5.
        return step * Math.Min(1, 0.4f * Outlines.StepsTo(contours, contour[index], step));
    }
}
