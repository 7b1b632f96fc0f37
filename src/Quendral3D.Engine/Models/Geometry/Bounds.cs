/*
 * Holds a box as its two extreme corners, found in one pass over the points and compared axis by
 * axis.
 */
namespace Quendral3D.Engine.Models;

/// <summary>An axis-aligned box round some points.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    internal static Bounds Of(IEnumerable<Vertex> vertices) => Of(vertices.Select(vertex => vertex.Position));

    public static Bounds Of(IEnumerable<Vector2> points) => Of(points.Select(point => new Vector3(point, 0)));

    /// <summary>
    /// No points give an inside-out box, Min above Max, so callers that use Size or Centre need at
    /// least one.
    /// </summary>
    public static Bounds Of(IEnumerable<Vector3> points)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return new Bounds(min, max);
    }

    /// <summary>
    /// Touching counts: spans 0 to 1 and 1 to 2 overlap.
    /// </summary>
    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
