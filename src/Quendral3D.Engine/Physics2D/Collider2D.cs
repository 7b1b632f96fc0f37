using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Outline = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Quendral3D.Engine;

/// <summary>A flat convex shape in a body's own space, whatever its scale. It never changes, so bodies can share one.</summary>
public sealed class Collider2D
{
    /// <summary>The most corners that a polygon can have.</summary>
    public const int MaxCorners = 8;

    private const float Density = 1;
    private const float SmallestSide = 0.01f;

    private Collider2D(Outline outline, Vector2 size, float reach) => (Outline, Size, Reach) = (outline, size, reach + outline.Radius);

    /// <summary>The extent along each axis.</summary>
    [Hook]
    public Vector2 Size { get; }

    internal Outline Outline { get; }

    /// <summary>The radius of a circle about the origin that holds the shape.</summary>
    internal float Reach { get; }

    public static Collider2D Circle(float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        return new Collider2D(new CircleShape(radius, Density), new Vector2(2 * radius), 0);
    }

    /// <summary>A box about the origin; an empty one becomes a sliver.</summary>
    public static Collider2D Box(Vector2 size)
    {
        var half = Vector2.Max(Vector2.Abs(size), new Vector2(SmallestSide)) / 2;
        return Polygon(-half, new(half.X, -half.Y), half, new(-half.X, half.Y));
    }

    /// <summary>The convex hull of three to <see cref="MaxCorners"/> points.</summary>
    public static Collider2D Polygon(params Vector2[] corners)
    {
        if (corners.Length is < 3 or > MaxCorners)
            throw new ArgumentException($"A polygon needs 3 to {MaxCorners} corners.", nameof(corners));

        var outline = new PolygonShape(new Vertices(corners.Select(corner => corner.ToSolver())), Density);
        var size = corners.Aggregate(Vector2.Max) - corners.Aggregate(Vector2.Min);
        return new Collider2D(outline, size, corners.Max(corner => corner.Length()));
    }
}
