/*
 * Runs the flat solver at the fixed rate and tells bodies about collisions and trigger overlaps.
 * The first body to Join makes the world and subscribes Step; the last to Leave undoes both, so a
 * later body starts afresh. During the step OnBeginContact queues collisions, and after it
 * FindExits and FindEntries compare Overlaps with how the bodies now lie. Reports holds it all
 * until the end of Step.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Quendral3D.Engine;

/// <summary>
/// The simulation of every active <see cref="RigidBody2D"/>. Contacts are told after the step, so that a velocity which a
/// handler sets is not overwritten by the solver.
/// </summary>
public static partial class Physics2D
{
    private static readonly List<RigidBody2D> Bodies = [];
    private static readonly List<(RigidBody2D Trigger, RigidBody2D Other)> Overlaps = [];
    private static readonly Queue<(RigidBody2D Body, ContactEvent What, RigidBody2D Other)> Reports = new();
    private static World? _world;

    internal static void Join(RigidBody2D body)
    {
        Bodies.Add(body);
        if (_world is not null)
            return;

        _world = new World(Vector2.Zero.ToSolver());
        _world.ContactManager.BeginContact = OnBeginContact;
        Runtime.FixedStep += Step;
    }

    internal static void Leave(RigidBody2D body)
    {
        if (!Bodies.Remove(body) || Bodies.Count > 0)
            return;

        // Matches the subscription in Join; without this, the next world would be stepped twice
        // each time.
        Runtime.FixedStep -= Step;
        _world = null;
        Overlaps.Clear();
        Reports.Clear();
    }

    private static void Step()
    {
        if (_world is null)
            return;

        foreach (var body in Bodies)
            body.BeforeStep(_world);
        _world.Step(Time.FixedDelta);
        foreach (var body in Bodies)
            body.AfterStep();

        // Exits come first, so that pairs added by FindEntries are not tested twice in one step.
        FindExits();
        FindEntries();
        // Handlers may make bodies join or leave, which would break a loop over Bodies, so they
        // run last. When the last body leaves, the queue is emptied and this loop ends.
        while (Reports.TryDequeue(out var report))
            Deliver(report.Body, report.What, report.Other);
    }

    private static bool OnBeginContact(Contact contact)
    {
        // Both solver bodies must carry their RigidBody2D in Tag.
        ReportToBoth((RigidBody2D)contact.FixtureA.Body.Tag, ContactEvent.CollisionEntered, (RigidBody2D)contact.FixtureB.Body.Tag);
        // True lets the solver go on to resolve the contact.
        return true;
    }

    private static void FindExits()
    {
        for (int i = Overlaps.Count - 1; i >= 0; i--)
        {
            var (trigger, other) = Overlaps[i];
            if (Overlap(trigger, other))
                continue;

            Overlaps.RemoveAt(i);
            ReportToBoth(trigger, ContactEvent.TriggerExited, other);
        }
    }

    // The solver makes no contact between two bodies that are not dynamic, so triggers are found by overlap instead.
    private static void FindEntries()
    {
        foreach (var trigger in Bodies)
        {
            if (!trigger.IsTrigger)
                continue;

            foreach (var other in Bodies)
            {
                // Two overlapping triggers each find the other, so a pair is looked up in both
                // orders and told once.
                if (other == trigger || !Overlap(trigger, other) || IsKnownOverlap(trigger, other))
                    continue;

                Overlaps.Add((trigger, other));
                ReportToBoth(trigger, ContactEvent.TriggerEntered, other);
            }
        }
    }

    private static bool IsKnownOverlap(RigidBody2D a, RigidBody2D b) => Overlaps.Contains((a, b)) || Overlaps.Contains((b, a));

    private static bool Overlap(RigidBody2D a, RigidBody2D b) => a.IsTangible && Touches(b, a.Collider, a.Pose);

    private static void ReportToBoth(RigidBody2D a, ContactEvent what, RigidBody2D b)
    {
        Reports.Enqueue((a, what, b));
        Reports.Enqueue((b, what, a));
    }

    private static void Deliver(RigidBody2D body, ContactEvent what, RigidBody2D other)
    {
        // An earlier handler may have disabled the body since the report was queued.
        if (body.ActiveInHierarchy)
            Failures.Guard(() => body.Notify(what, other));
    }
}
