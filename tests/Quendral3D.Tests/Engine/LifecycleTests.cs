/*
 * Records the steps that nodes, routines, pools and subscriptions take, and checks their order
 * against a running engine. The helper classes at the end write a word into the call list handed
 * to them whenever the engine calls one of their steps, so a test compares that list with the
 * expected sequence. Some steps happen at once, such as creation and destruction, while starts and
 * routines wait for the driver to run a frame. The storage test also stops and restarts the engine
 * to see what outlives it.
 */
namespace Quendral3D.Tests;

/// <summary>The order of a node's steps, routines, and failures inside a frame.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AllNodesAreCreatedBeforeAnyStartsAndAnInactiveOneStartsWhenActivated()
    {
        var sleeper = new Probe("c", _calls) { Active = false };
        var parent = Scenes.Active.Add(new Probe("a", _calls) { Children = [new Probe("b", _calls), sleeper] });
        _game.Frames();
        // A parent comes before its children within a step, and a step covers the whole tree
        // before the next begins. The inactive child is created with the rest but neither enabled
        // nor started.
        Assert.Equal(["a create", "b create", "c create", "a enable", "b enable", "a start", "b start"], _calls);

        _calls.Clear();
        sleeper.Active = true;
        _game.Frames();
        parent.Destroy();
        // No frame runs after Destroy, so the whole tree is disabled and then destroyed within the
        // call itself.
        Assert.Equal(["c enable", "c start", "a disable", "b disable", "c disable", "a destroy", "b destroy", "c destroy"], _calls);
    }

    [Fact]
    public void RoutinesFollowTheirClockAndEndWithDeactivation()
    {
        var node = Scenes.Active.Add(new Node());
        node.After(0, () => _calls.Add("zero"));
        node.After(1, () => _calls.Add("game"));
        node.After(Wait.UnscaledSeconds(1), () => _calls.Add("unscaled"));
        // Even a wait of zero seconds is not run inside After; it needs a frame.
        Assert.Empty(_calls);

        // Holding stops game time under this object as the holder, so the one second of game time
        // cannot pass while the unscaled second does.
        Time.Hold(this);
        _game.Pass(2);
        Assert.Equal(["zero", "unscaled"], _calls);

        Time.Release(this);
        // Switching off ends the waiting routine for good. Two seconds would be enough for it to
        // run if switching on again brought it back.
        node.Active = false;
        node.Active = true;
        _game.Pass(2);
        Assert.DoesNotContain("game", _calls);
    }

    [Fact]
    public void WithoutFocusOnlyRealTimePassesAndTheFirstFrameBackIsOrdinary()
    {
        Runtime.RunInBackground = false;
        // Five minutes away add 300 seconds to real time, but game time moves by a single frame of
        // a sixtieth, about 0.0167 seconds.
        _game.StepAway(TimeSpan.FromMinutes(5));
        Assert.InRange(Time.Now, 0.016, 0.017);
        Assert.InRange(Time.Real, 300, 301);
    }

    [Fact]
    public void AFailingCallbackIsReportedAndTheFrameGoesOn()
    {
        Scenes.Active.After(0, () => throw new InvalidDataException());
        Scenes.Active.After(0, () => _calls.Add("next"));
        // The driver throws the callback's exception out of Frames, yet the callback queued after
        // it has already run.
        Assert.Throws<InvalidDataException>(() => _game.Frames());
        Assert.Equal(["next"], _calls);
    }

    [Fact]
    public void APoolCreatesANodeOnceAndIgnoresASecondReturn()
    {
        var pool = new Pool<Probe>(() => new Probe("p", _calls));
        var first = pool.Take();
        // A tween on the node must end when the node goes back, or it would go on changing it for
        // the next taker.
        var tween = Tween.Call(first, 1, null);
        first.ReturnToPool();
        first.ReturnToPool();

        Assert.False(tween.IsActive);
        Assert.Same(first, pool.Take());
        // Checked before the next Take, which has to create a second node and would add another
        // entry.
        Assert.Single(_calls, "p create");
        // Had the second return counted, the pool would hold the node twice and give it to two
        // takers.
        Assert.NotSame(first, pool.Take());
    }

    [Fact]
    public void StorageSurvivesARestartKeepsADamagedStoreAndAdmitsOneGame()
    {
        Prefs.SetInt("count", 3);
        DataFolder.WriteText("note", "kept");
        // The running engine keeps the lock file open, so a second opening that asks for it alone
        // fails.
        Assert.Throws<IOException>(() => File.Open(DataFolder.PathOf(".lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        _game.Quit();
        _game.StartEngine();
        Assert.Equal((3, "kept"), (Prefs.GetInt("count"), DataFolder.ReadText("note")));

        _game.Quit();
        // Cut-off JSON is written between two runs, so the engine meets it on starting. The count
        // then reads as zero and the broken text is kept under a name ending in .damaged.
        File.WriteAllText(DataFolder.PathOf(Prefs.FileName), "{\"count\":");
        _game.StartEngine();
        Assert.Equal((0, "{\"count\":"), (Prefs.GetInt("count"), DataFolder.ReadText(Prefs.FileName + ".damaged")));
    }

    [Fact]
    public void SubscriptionsEndBeforeTheNodesDestroyStepAndOwnedScopesAfterIt()
    {
        var node = Scenes.Active.Add(new Subscriber(_calls));
        node.Own(new Scope("scope", _calls));
        Assert.Equal(["create", "add"], _calls);

        node.Destroy();
        // The second Destroy adds nothing to the list, and a scope handed to a node already
        // destroyed is ended at once.
        node.Destroy();
        node.Own(new Scope("late", _calls));
        Assert.Equal(["create", "add", "remove", "destroy", "scope end", "late end"], _calls);
    }

    [Fact]
    public void SubscriptionsUntilDisabledEndBeforeEachDisableStepOrWithTheNode()
    {
        // Under an inactive parent the listener is created but not enabled, so its first
        // subscription begins before any enable step.
        var parent = Scenes.Active.Add(new Node { Active = false });
        var listener = parent.Add(new EnabledListener(_calls));
        Assert.Equal(["create", "early add"], _calls);

        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        listener.Destroy();
        listener.Active = true;
        // The first disabling ends both subscriptions, the later one first. OnCreate does not run
        // again, so the second round has only the one made in OnEnable. Destroying an active node
        // disables it first, and activating it afterwards has no effect.
        Assert.Equal(
            ["create", "early add", "enable", "add", "remove", "early remove", "disable", "enable", "add", "remove", "disable", "destroy"],
            _calls);

        _calls.Clear();
        // Never enabled, so there is no disable step to end the early subscription; the node's
        // destruction must do it.
        Scenes.Active.Add(new EnabledListener(_calls) { Active = false }).Destroy();
        Assert.Equal(["create", "early add", "early remove", "destroy"], _calls);
    }

    private sealed class EnabledListener(List<string> calls) : Node
    {
        protected override void OnCreate()
        {
            calls.Add("create");
            SubscribeUntilDisabled(() => calls.Add("early add"), () => calls.Add("early remove"));
        }

        protected override void OnEnable()
        {
            calls.Add("enable");
            SubscribeUntilDisabled(() => calls.Add("add"), () => calls.Add("remove"));
        }

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }

    private sealed class Probe(string name, List<string> calls) : Node
    {
        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }

    private sealed class Subscriber(List<string> calls) : Node
    {
        protected override void OnCreate()
        {
            calls.Add("create");
            Subscribe(() => calls.Add("add"), () => calls.Add("remove"));
        }

        protected override void OnDestroy() => calls.Add("destroy");
    }

    private sealed class Scope(string name, List<string> calls) : IDisposable
    {
        public void Dispose() => calls.Add($"{name} end");
    }
}
