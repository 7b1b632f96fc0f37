using System.Runtime.InteropServices;

namespace Quendral3D.Engine.Models;

/// <summary>Operations on convex polygons and on lists of loose triangles, three vertices each.</summary>
internal static class Polygons
{
    public static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.UnitY;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>Positive for a contour that runs anticlockwise.</summary>
    public static float Area(IReadOnlyList<Vector2> contour) =>
        contour.Select((point, index) => Cross(point, contour[(index + 1) % contour.Count])).Sum() / 2;

    /// <summary>Adds a triangle wound to agree with its normals, unless it has no area.</summary>
    public static void AddTriangle(List<Vertex> triangles, in Vertex a, in Vertex b, in Vertex c)
    {
        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (!(face.LengthSquared() > 1e-12f))
            return;

        bool agrees = Vector3.Dot(face, a.Normal + b.Normal + c.Normal) >= 0;
        triangles.Add(a);
        triangles.Add(agrees ? b : c);
        triangles.Add(agrees ? c : b);
    }

    public static void AddFan(List<Vertex> triangles, List<Vertex> polygon, Color color)
    {
        for (int index = 2; index < polygon.Count; index++)
        {
            triangles.Add(polygon[0] with { Color = color });
            triangles.Add(polygon[index - 1] with { Color = color });
            triangles.Add(polygon[index] with { Color = color });
        }
    }

    /// <summary>The triangles between rows × columns vertices.</summary>
    public static List<Vertex> Grid(int rows, int columns, Func<int, int, Vertex> vertexAt)
    {
        List<Vertex> triangles = new(rows * columns * 6);
        Vertex[] above = new Vertex[columns], below = new Vertex[columns];
        for (int row = 0; row < rows; row++)
        {
            (above, below) = (below, above);
            for (int column = 0; column < columns; column++)
            {
                above[column] = vertexAt(row, column);
                if (row == 0 || column == 0)
                    continue;
                AddTriangle(triangles, below[column - 1], below[column], above[column]);
                AddTriangle(triangles, below[column - 1], above[column], above[column - 1]);
            }
        }

        return triangles;
    }

    /// <summary>
    /// Writes into <paramref name="kept"/>, another list than the polygon, the part of a convex polygon where a linear measure is not
    /// negative. The measure is a struct, and the lists are the caller's, so that clipping many small pieces allocates nothing.
    /// </summary>
    public static List<Vertex> Clip<TMeasure>(List<Vertex> polygon, TMeasure measure, List<Vertex> kept)
        where TMeasure : struct, IVertexMeasure
    {
        kept.Clear();
        for (int index = 0; index < polygon.Count; index++)
        {
            Vertex from = polygon[index], to = polygon[(index + 1) % polygon.Count];
            float start = measure.Of(from), end = measure.Of(to);
            if (start >= 0)
                kept.Add(from);
            if (start * end < 0)
                kept.Add(Vertex.Lerp(from, to, start / (start - end)));
        }

        return kept;
    }

    /// <summary>Transforms triangles in place, keeping their outsides outside under a mirror.</summary>
    public static List<Vertex> Transform(List<Vertex> triangles, Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        for (int index = 0; index < triangles.Count; index++)
        {
            var vertex = triangles[index];
            triangles[index] = vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Unit(Vector3.TransformNormal(vertex.Normal, forNormals)),
            };
        }

        if (matrix.GetDeterminant() < 0)
            triangles.Reverse();
        return triangles;
    }

    /// <summary>Narrows or widens a shape towards its top, in place.</summary>
    public static List<Vertex> Taper(List<Vertex> triangles, float topScale)
    {
        var bounds = Bounds.Of(triangles);
        float slope = (topScale - 1) / Math.Max(bounds.Size.Y, 1e-6f);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(triangles))
        {
            var (at, normal) = (vertex.Position, vertex.Normal);
            float scale = 1 + slope * (at.Y - bounds.Min.Y);
            normal.Y = normal.Y * scale - slope * (normal.X * at.X + normal.Z * at.Z);
            vertex = vertex with { Position = at * new Vector3(scale, 1, scale), Normal = Unit(normal) };
        }

        return triangles;
    }

    public static List<Vertex> Faceted(List<Vertex> triangles)
    {
        for (int first = 0; first < triangles.Count; first += 3)
        {
            var origin = triangles[first].Position;
            var normal = Unit(Vector3.Cross(triangles[first + 1].Position - origin, triangles[first + 2].Position - origin));
            for (int index = first; index < first + 3; index++)
                triangles[index] = triangles[index] with { Normal = normal };
        }

        return triangles;
    }
}
