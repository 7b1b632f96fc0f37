namespace Quendral3D.Engine.Models;

/// <summary>A triangle's corner while a model is built. Along and Around run from 0 to 1 over a shape, for its bands.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, float Along = 0, float Around = 0, Color Color = default)
{
    public static Vertex Lerp(in Vertex from, in Vertex to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount), Vector3.Lerp(from.Normal, to.Normal, amount),
        float.Lerp(from.Along, to.Along, amount), float.Lerp(from.Around, to.Around, amount), from.Color);
}

/// <summary>A point that a curve passes through, smoothly unless it is a corner.</summary>
internal readonly record struct Knot(Vector3 At, bool IsCorner = false)
{
    public static Knot Corner(float x, float y) => new(new Vector3(x, y, 0), true);
}

/// <summary>An axis-aligned box round some points.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    internal static Bounds Of(IEnumerable<Vertex> vertices) => Of(vertices.Select(vertex => vertex.Position));

    public static Bounds Of(IEnumerable<Vector2> points) => Of(points.Select(point => new Vector3(point, 0)));

    public static Bounds Of(IEnumerable<Vector3> points)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return new Bounds(min, max);
    }

    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
