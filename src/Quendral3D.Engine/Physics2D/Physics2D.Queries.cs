using nkast.Aether.Physics2D.Collision;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Quendral3D.Engine;

public static partial class Physics2D
{
    /// <summary>Every collider of the given layers on a line, nearest first. One that holds the start is met at once.</summary>
    public static List<RayHit2D> LinecastAll(Vector2 from, Vector2 to, LayerMask layers) =>
    [
        .. Bodies.Where(body => body.IsTangible && layers.Contains(body.Layer))
            .Select(body => Cast(body, from, to)).OfType<RayHit2D>().OrderBy(hit => hit.Distance),
    ];

    /// <summary>The first collider of the given layers on a ray, whose direction has length 1.</summary>
    public static RayHit2D? Raycast(Vector2 origin, Vector2 direction, float maxDistance, LayerMask layers) =>
        LinecastAll(origin, origin + direction * maxDistance, layers) is [var first, ..] ? first : null;

    /// <summary>Every collider of the given layers that reaches into a box, turned anticlockwise by some degrees.</summary>
    public static List<RigidBody2D> OverlapBoxAll(Vector2 centre, Vector2 size, float degrees, LayerMask layers)
    {
        var (box, pose) = (Collider2D.Box(size), new Pose(centre.ToSolver(), float.DegreesToRadians(degrees)));
        return Bodies.FindAll(body => layers.Contains(body.Layer) && Touches(body, box, pose));
    }

    private static RayHit2D? Cast(RigidBody2D body, Vector2 from, Vector2 to)
    {
        var pose = body.Pose;
        var line = new RayCastInput { Point1 = from.ToSolver(), Point2 = to.ToSolver(), MaxFraction = 1 };
        if (body.Collider.Outline.TestPoint(ref pose, ref line.Point1))
            return new RayHit2D(body, from, 0);

        return body.Collider.Outline.RayCast(out var hit, ref line, ref pose, 0)
            ? new RayHit2D(body, Vector2.Lerp(from, to, hit.Fraction), Vector2.Distance(from, to) * hit.Fraction)
            : null;
    }

    private static bool Touches(RigidBody2D body, Collider2D collider, Pose pose)
    {
        if (!body.IsTangible || Vector2.Distance(body.Position.AsVector2(), pose.p.ToEngine()) > body.Collider.Reach + collider.Reach)
            return false;

        var bodyPose = body.Pose;
        return Collision.TestOverlap(body.Collider.Outline, 0, collider.Outline, 0, ref bodyPose, ref pose);
    }
}
