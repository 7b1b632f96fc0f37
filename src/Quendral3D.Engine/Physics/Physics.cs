/*
 * Keeps one solver world for the bodies in Bodies, steps it at the fixed rate and tells them what
 * they touched. The first body to Join creates the world and the last to Leave disposes of it,
 * while Hook ties Step and ShowPoses to the runtime once until shutdown. A step hands poses to the
 * solver, advances it, limits speeds, looks for trigger changes and then empties Reports. Contacts
 * are queued rather than told at once, so that handlers run when the solver and the loops over
 * Bodies are done.
 */
using Jitter2;
using Jitter2.Collision;

namespace Quendral3D.Engine;

/// <summary>The 3D simulation of every active <see cref="RigidBody"/>. With the same input, a run repeats exactly.</summary>
public static partial class Physics
{
    private const int SolverIterations = 6, RelaxationIterations = 2;
    internal const int BodiesWorthSharing = 40;
    private const int MaxThreads = 4;

    private static readonly Vector3 EarthGravity = new(0, -9.81f, 0);
    private static readonly List<RigidBody> Bodies = [];
    /// <summary>
    /// Bit b of entry a is set while layers a and b ignore each other. Both halves are kept alike,
    /// so LayersMeet can look at one: ignoring 1 and 3 sets bit 3 in entry 1 and bit 1 in entry 3.
    /// </summary>
    private static readonly int[] IgnoredLayers = new int[LayerMask.LayerCount];
    private static readonly Queue<(RigidBody Body, ContactEvent What, RigidBody Other)> Reports = new();
    private static World? _world;
    private static bool _isHooked;
    private static int _threadCount = 1;

    /// <summary>Units a second squared. It keeps its value until the engine shuts down.</summary>
    public static Vector3 Gravity
    {
        get;
        set
        {
            Hook();
            field = value;
        }
    } = EarthGravity;

    /// <summary>Lets the bodies of two layers pass through each other, or collide again.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Hook();
        IgnoredLayers[layerA] = ignore ? IgnoredLayers[layerA] | 1 << layerB : IgnoredLayers[layerA] & ~(1 << layerB);
        IgnoredLayers[layerB] = ignore ? IgnoredLayers[layerB] | 1 << layerA : IgnoredLayers[layerB] & ~(1 << layerA);
    }

    /// <summary>Spreads the steps of large heaps over some of the cores, for a host that has the machine to itself.</summary>
    internal static void UseSeveralCores()
    {
        // Half the processors, held between 1 and 4: 16 give 4, 6 give 3, and 2 give 1, which
        // leaves Step on one thread.
        _threadCount = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxThreads);
        Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(_threadCount);
        Runtime.AtShutdown(() => _threadCount = 1);
    }

    internal static World CreateWorld() => new()
    {
        Gravity = Gravity,
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (SolverIterations, RelaxationIterations),
    };

    /// <summary>Lets two bodies collide in a world of their own.</summary>
    internal static void WarmUp(Collider collider)
    {
        using var world = CreateWorld();
        // Both bodies stay at the origin, so their shapes overlap and the steps run through
        // contact handling.
        for (int i = 0; i < 2; i++)
            world.CreateRigidBody().AddShape(new RigidBody(collider).Shape);
        for (int i = 0; i < 2; i++)
            world.Step(Time.FixedDelta, multiThread: false);
    }

    internal static Jitter2.Dynamics.RigidBody Join(RigidBody body)
    {
        Hook();
        if (_world is null)
        {
            _world = CreateWorld();
            _world.BroadPhaseFilter = new LayerFilter();
        }

        Bodies.Add(body);
        return _world.CreateRigidBody();
    }

    internal static void Leave(RigidBody body, Jitter2.Dynamics.RigidBody simulated)
    {
        Bodies.Remove(body);
        _world?.Remove(simulated);
        if (Bodies.Count > 0)
            return;

        // Each scene starts from a new world, so that how it plays never depends on the scenes before it.
        _world?.Dispose();
        _world = null;
        Overlaps.Clear();
        Reports.Clear();
    }

    internal static void Report(RigidBody body, ContactEvent what, RigidBody other) => Reports.Enqueue((body, what, other));

    private static bool LayersMeet(RigidBody a, RigidBody b) => (IgnoredLayers[a.Layer] & 1 << b.Layer) == 0;

    private static void Hook()
    {
        if (_isHooked)
            return;

        _isHooked = true;
        Runtime.FixedStep += Step;
        Runtime.BeforeUpdate += ShowPoses;
        Runtime.AtShutdown(() =>
        {
            // The setter calls Hook, which must still find _isHooked true here; clearing the flag
            // first would subscribe everything a second time.
            Gravity = EarthGravity;
            Array.Clear(IgnoredLayers);
            _isHooked = false;
        });
    }

    private static void Step()
    {
        if (_world is null)
            return;

        foreach (var body in Bodies)
            body.BeforeStep();
        _world.Gravity = Gravity;
        _world.Step(Time.FixedDelta, multiThread: _threadCount > 1 && _world.RigidBodies.ActiveCount >= BodiesWorthSharing);
        float gravityStep = Gravity.Length() * Time.FixedDelta;
        foreach (var body in Bodies)
            body.AfterStep(gravityStep);

        WatchTriggers(_world);
        // Handlers may enable or disable bodies, which changes Bodies, so they run after the loops
        // over it. If the last body leaves, Leave empties the queue and this loop ends.
        while (Reports.TryDequeue(out var report))
            Deliver(report.Body, report.What, report.Other);
    }

    private static void Deliver(RigidBody body, ContactEvent what, RigidBody other)
    {
        try
        {
            // Asked at delivery, because an earlier handler may have switched the body off since
            // the report was queued.
            if (body.ActiveInHierarchy)
                body.Notify(what, other);
        }
        catch (Exception failure)
        {
            Failures.Report(failure);
        }
    }

    private static void ShowPoses()
    {
        foreach (var body in Bodies)
            body.ShowPose(Time.FixedStepFraction);
    }

    private sealed class LayerFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// Triggers are kept out of the solver's contacts and so stop nothing; WatchTriggers finds
        /// them by overlap.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is ScaledShape { Owner: { IsTrigger: false } a } && proxyB is ScaledShape { Owner: { IsTrigger: false } b }
            && LayersMeet(a, b);
    }
}
