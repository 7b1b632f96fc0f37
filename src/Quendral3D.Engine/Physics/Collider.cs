using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quendral3D.Engine;

/// <summary>A convex shape in a body's own space. It never changes, so any number of bodies can share one.</summary>
public sealed class Collider
{
    private readonly VertexSupportMap _corners;
    private readonly float _radius;

    private Collider(ReadOnlySpan<Vector3> corners, float radius)
    {
        var points = new JVector[corners.Length];
        var (min, max) = (corners[0], corners[0]);
        for (int i = 0; i < corners.Length; i++)
        {
            points[i] = corners[i];
            (min, max) = (Vector3.Min(min, corners[i]), Vector3.Max(max, corners[i]));
            Centre += corners[i] / corners.Length;
        }

        (_corners, _radius, Size) = (new VertexSupportMap(points), radius, max - min + new Vector3(2 * radius));
    }

    /// <summary>The extent along each axis.</summary>
    public Vector3 Size { get; }

    internal Vector3 Centre { get; }

    public static Collider Box(Vector3 size, Vector3 centre = default)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = centre + size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
        return new Collider(corners, 0);
    }

    public static Collider Sphere(float radius, Vector3 centre = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        return new Collider([centre], radius);
    }

    /// <summary>The convex hull of at least four points.</summary>
    public static Collider Hull(ReadOnlySpan<Vector3> points) =>
        points.Length >= 4 ? new Collider(points, 0) : throw new ArgumentException("A hull needs four points or more.", nameof(points));

    /// <summary>The point of the shape that lies furthest along a direction.</summary>
    internal Vector3 Furthest(Vector3 direction)
    {
        _corners.SupportMap(direction, out var corner);
        return _radius > 0 && direction != Vector3.Zero ? (Vector3)corner + Vector3.Normalize(direction) * _radius : corner;
    }
}
