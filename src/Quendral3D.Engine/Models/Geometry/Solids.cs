/*
 * Builds closed meshes by bending one grid of rows and columns round the y axis. Rows climb from
 * bottom to top and columns go once round, with one extra column that repeats the first place to
 * close the seam. Ball, Box and Lathe differ in how they place a grid point, and all take their
 * headings from Direction. In Ball and Lathe a positive facets count replaces the tolerance in
 * choosing columns, and gives flat shading.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Meshes balls, rounded boxes and shapes turned about the y axis.</summary>
internal static class Solids
{
    private const float BoxRounding = 0.2f;
    private const float RimRounding = 0.11f;

    public static List<Vertex> Ball(Vector3 size, int facets, float tolerance)
    {
        int columns = facets > 0 ? facets : Curves.Segments(Math.Max(size.X, size.Z) / 2, tolerance);
        // Latitude covers half a turn against a full turn of longitude, so half as many rows keep
        // the steps similar.
        int rows = Math.Max(4, (facets > 0 ? facets : Curves.Segments((size.Y + Math.Max(size.X, size.Z)) / 4, tolerance)) / 2);
        var triangles = Polygons.Grid(rows + 1, columns + 1, (row, column) =>
        {
            var direction = Direction(row / (float)rows - 0.5f, column / (float)columns * 2);
            // Dividing by size, not multiplying, keeps the normal at right angles to a stretched
            // ball.
            return new Vertex(direction * size / 2, Polygons.Unit(direction / size), 0, column / (float)columns);
        });
        return facets > 0 ? Polygons.Faceted(triangles) : triangles;
    }

    /// <summary>A ball pulled apart into eight corners; a negative radius asks for the usual rounding.</summary>
    public static List<Vertex> Box(Vector3 size, float radius, float tolerance)
    {
        float least = Math.Min(size.X, Math.Min(size.Y, size.Z));
        radius = Math.Clamp(radius < 0 ? least * BoxRounding : radius, least * 0.02f, least / 2);
        // Each eighth of the ball has steps + 1 rows and columns. Neighbouring eighths both hold
        // the angle they share, and the flat sides span the gap between those copies.
        int steps = radius < tolerance * 4 ? 1 : Math.Max(2, Curves.Segments(radius, tolerance) / 4), side = steps + 1;
        var core = size / 2 - new Vector3(radius);
        return Polygons.Grid(2 * side + 2, 4 * side + 1, (row, column) =>
        {
            // The first and last rows repeat the level beside them and serve as poles. With two
            // steps, levels 0 to 5 give latitudes of -90, -45, 0, 0, 45 and 90 degrees.
            int level = Math.Clamp(row - 1, 0, 2 * side - 1), half = level / side, quarter = column / side % 4;
            var normal = Direction((half + level % side / (float)steps - 1) / 2, (quarter + column % side / (float)steps) / 2);
            var corner = new Vector3(quarter < 2 ? 1 : -1, half * 2 - 1, quarter is 0 or 3 ? 1 : -1) * core;
            bool isPole = level != row - 1;
            // A pole sits at the middle of the top or bottom, so the triangles from it to the next
            // row fill that flat side.
            return new Vertex(isPole ? normal * size / 2 : corner + normal * radius, normal, 0, column / (4f * side));
        });
    }

    /// <summary>Turns a profile of (radius, y) knots; both of its ends are joined to the axis.</summary>
    public static List<Vertex> Lathe(List<Knot> knots, int facets, float tolerance)
    {
        // A smooth curve can swing past the axis between knots; folding it back keeps each radius
        // from going negative.
        var points = Curves.Trace(knots, false, tolerance).ConvertAll(point => point with { X = Math.Abs(point.X) });
        var size = Bounds.Of(points).Size with { X = points.Max(point => point.X) };
        if (points[0].X > size.X * 1e-3f)
            points.Insert(0, points[0] with { X = 0 });
        if (points[^1].X > size.X * 1e-3f)
            points.Add(points[^1] with { X = 0 });

        float rim = facets > 0 ? 0 : Math.Min(size.X * RimRounding, size.Y * 0.3f);
        var profile = Curves.Round(points, false, rim, rim > tolerance * 8).ConvertAll(Polygons.Flat);
        // The normals are taken for an anticlockwise profile, which climbs on the outside. Knots
        // listed from the top down are reversed here.
        if (Polygons.Area(profile) < 0)
            profile.Reverse();

        int columns = facets > 0 ? facets : Curves.Segments(size.X, tolerance);
        var triangles = Polygons.Grid(profile.Count, columns + 1, (row, column) =>
        {
            var normal = Curves.Normal(profile, row, false);
            // A nearly level end gets a vertical normal, so the shading is smooth across the axis;
            // a steeper tip keeps its slant.
            if ((row == 0 || row == profile.Count - 1) && Math.Abs(normal.X) < 0.35f)
                normal = new Vector2(0, Math.Sign(normal.Y));
            // The half step turns a side, not an edge, towards +z: with 4 facets the corners fall
            // at 45, 135, 225 and 315 degrees.
            var outward = Direction(0, (column + (facets > 0 ? 0.5f : 0)) / columns * 2);
            return new Vertex(
                outward * profile[row].X + Vector3.UnitY * profile[row].Y, outward * normal.X + Vector3.UnitY * normal.Y,
                0, column / (float)columns);
        });
        return facets > 0 ? Polygons.Faceted(triangles) : triangles;
    }

    /// <summary>Both angles are in half turns.</summary>
    private static Vector3 Direction(float latitude, float longitude)
    {
        var (rise, spread) = float.SinCosPi(latitude);
        var (sin, cos) = float.SinCosPi(longitude);
        return new Vector3(sin * spread, rise, cos * spread);
    }
}
