/*
 * Answers ray and ball casts from the solver's tree of shapes, and finds which bodies enter and
 * leave triggers. Both casts go through PrepareCast, which stores the layer mask and hands moved
 * poses to the solver, and they return null while no world exists. WatchTriggers runs after each
 * step: it drops the pairs in Overlaps that have parted, then searches around each enabled trigger
 * for new ones. What it finds is queued through Report and delivered at the end of the step.
 */
using Jitter2;
using Jitter2.Collision;

namespace Quendral3D.Engine;

public static partial class Physics
{
    private static readonly List<(RigidBody Trigger, RigidBody Other)> Overlaps = [];
    private static readonly List<IDynamicTreeProxy> Nearby = [];
    /// <summary>
    /// Held in a field because the cast filters are static lambdas and can capture nothing;
    /// PrepareCast must set it before the tree is asked.
    /// </summary>
    private static LayerMask _castMask;

    /// <summary>The first collider of the given layers on a ray.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance, LayerMask layers) =>
        PrepareCast(layers) is { } tree && tree.RayCast(ray.Origin, ray.Direction, maxDistance,
            static proxy => IsCastAgainst(proxy), null, out var proxy, out var normal, out float distance)
            ? new RayHit(((ScaledShape)proxy!).Owner, ray.At(distance), normal, distance)
            : null;

    /// <summary>The first collider of the given layers that a ball meets as it moves along a ray.</summary>
    public static RayHit? SphereCast(Ray ray, float radius, float maxDistance, LayerMask layers) =>
        PrepareCast(layers) is { } tree && tree.SweepCastSphere(radius, ray.Origin, ray.Direction, maxDistance,
            static proxy => IsCastAgainst(proxy), null, out var proxy, out _, out var point, out var normal, out float distance)
            ? new RayHit(((ScaledShape)proxy!).Owner, point, -normal, distance)
            : null;

    private static bool IsCastAgainst(IDynamicTreeProxy proxy) => proxy is ScaledShape shape && _castMask.Contains(shape.Owner.Layer);

    private static DynamicTree? PrepareCast(LayerMask layers)
    {
        _castMask = layers;
        foreach (var body in Bodies)
            body.TakeOverPose();
        return _world?.DynamicTree;
    }

    private static void WatchTriggers(World world)
    {
        // Backwards, because RemoveAt moves the later entries down. A pair also ends when either
        // body is disabled or their layers are set to ignore each other.
        for (int i = Overlaps.Count - 1; i >= 0; i--)
        {
            var (trigger, other) = Overlaps[i];
            if (Overlap(trigger, other))
                continue;

            Overlaps.RemoveAt(i);
            ReportToBoth(trigger, ContactEvent.TriggerExited, other);
        }

        foreach (var body in Bodies)
        {
            if (body is { IsTrigger: true, IsColliderEnabled: true })
                FindEntries(world, body);
        }
    }

    private static void FindEntries(World world, RigidBody trigger)
    {
        Nearby.Clear();
        world.DynamicTree.Query(Nearby, trigger.Shape.WorldBoundingBox);
        foreach (var proxy in Nearby)
        {
            var other = ((ScaledShape)proxy).Owner;
            // The query can return the trigger's own shape. Two triggers that overlap are stored
            // in one order, so both orders are looked up, or the pair would be told twice.
            if (other == trigger || Overlaps.Contains((trigger, other)) || Overlaps.Contains((other, trigger)) || !Overlap(trigger, other))
                continue;

            Overlaps.Add((trigger, other));
            ReportToBoth(trigger, ContactEvent.TriggerEntered, other);
        }
    }

    private static bool Overlap(RigidBody a, RigidBody b) =>
        a is { ActiveInHierarchy: true, IsColliderEnabled: true, Shape.RigidBody: { } bodyA }
        && b is { ActiveInHierarchy: true, IsColliderEnabled: true, Shape.RigidBody: { } bodyB }
        && LayersMeet(a, b) && NarrowPhase.Overlap(a.Shape, b.Shape, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);

    private static void ReportToBoth(RigidBody a, ContactEvent what, RigidBody b)
    {
        Report(a, what, b);
        Report(b, what, a);
    }
}
