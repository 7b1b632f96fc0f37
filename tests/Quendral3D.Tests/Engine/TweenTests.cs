/*
 * Checks how tweens loop, run in sequence and end when killed, by starting them on elements or
 * nodes of a running game and letting game time pass. GameDriver moves that time on, so a test
 * builds its tweens, passes a chosen stretch and then reads the target's values. Callbacks write
 * words into a shared list, whose order shows what ran and when. xUnit makes a new instance for
 * each case, so the game, the element and the list start fresh.
 */
namespace Quendral3D.Tests;

/// <summary>Loops, sequences and the killing of tweens.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();
    /// <summary>
    /// Must stay below the game's field: initialisers run in textual order, and the active scene is
    /// asked for only after the engine has started.
    /// </summary>
    private readonly Element _element = Scenes.Active.Add(new Element());
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10)]
    [InlineData(LoopType.Yoyo, 7.5f, 0)]
    [InlineData(LoopType.Relative, 12.5f, 20)]
    public void LoopsRepeatInTheirOwnWay(LoopType type, float intoSecondLoop, float atEnd)
    {
        // Two loops of one second: after 1.25 seconds the second is a quarter through. Restart
        // gives 2.5, Yoyo runs back from 10 to 7.5, and Relative adds 2.5 to the 10 already
        // reached. At 2.25 seconds both loops are over, so the end value is compared without
        // tolerance.
        _element.MoveXTo(10, 1).SetEase(Ease.Linear).SetLoops(2, type);
        _game.Pass(1.25);
        Assert.Equal(intoSecondLoop, _element.X, 0.01f);
        _game.Pass(1);
        Assert.Equal(atEnd, _element.X);
    }

    /// <summary>
    /// These names choose the arms of the switch below. "turn by" has no arm of its own but takes
    /// the default one, so a name added here without an arm would silently test the turn again.
    /// </summary>
    public static TheoryData<string> PoseTweens => ["move", "x", "y", "z", "local move", "scale", "rotate", "turn by"];

    /// <summary>The tweens of a node's pose, which hold no closures, move it as the general tween does, at every moment and loop.</summary>
    [Theory]
    [MemberData(nameof(PoseTweens))]
    public void APoseTweenMovesANodeAsTheGeneralTweenDoes(string pose)
    {
        var (to, turn) = (new Vector3(3, -2, 5), Rotations.Euler(new Vector3(30, 80, -20)));
        // The moved and turned parent makes world and local values differ, so a tween that mixed
        // up the two would not match its twin.
        var parent = Scenes.Active.Add(new Node3D { LocalPosition = new Vector3(1, 2, 3), LocalEulerAngles = new Vector3(0, 40, 0) });
        Node3D Twin() => parent.Add(new Node3D
        {
            LocalPosition = new Vector3(-1, 0.5f, 2),
            LocalEulerAngles = new Vector3(10, 20, 30),
            LocalScale = new Vector3(2),
        });
        var (ours, general) = (Twin(), Twin());
        // Reads and writes the whole world position but changes one axis, taking the other two as
        // they stand at that moment.
        Tween AlongAxis(int axis) =>
            Tween.To(general, () => general.Position[axis], v => general.Position = general.Position.WithElement(axis, v), 4, 1);
        (Tween Ours, Tween General) tweens = pose switch
        {
            "move" => (ours.MoveTo(to, 1), Tween.To(general, () => general.Position, v => general.Position = v, to, 1)),
            "x" => (ours.MoveXTo(4, 1), AlongAxis(0)),
            "y" => (ours.MoveYTo(4, 1), AlongAxis(1)),
            "z" => (ours.MoveZTo(4, 1), AlongAxis(2)),
            "local move" => (ours.LocalMoveTo(to, 1), Tween.To(general, () => general.LocalPosition, v => general.LocalPosition = v, to, 1)),
            "scale" => (ours.ScaleTo(to, 1), Tween.To(general, () => general.LocalScale, v => general.LocalScale = v, to, 1)),
            "rotate" => (ours.RotateTo(turn, 1), Tween.To(general, () => general.Rotation, q => general.Rotation = q, turn, 1)),
            _ => (ours.RotateBy(to * 10, 1), Tween.Along(
                general, () => general.LocalRotation, q => general.LocalRotation = q, (q, t) => q * Rotations.Euler(to * 10 * t), 1)),
        };
        foreach (var tween in new[] { tweens.Ours, tweens.General })
            tween.SetEase(Ease.InBack).SetLoops(2, pose == "turn by" ? LoopType.Relative : LoopType.Yoyo);

        // The steps add up to 0.3, 0.8, 1.7 and 2.7 seconds: two moments in the first loop, one in
        // the second and one past the end. The poses must be equal exactly, not nearly.
        foreach (double step in new[] { 0.3, 0.5, 0.9, 1 })
        {
            _game.Pass(step);
            Assert.Equal(general.LocalPosition, ours.LocalPosition);
            Assert.Equal(general.LocalScale, ours.LocalScale);
            Assert.Equal(general.LocalRotation, ours.LocalRotation);
        }
    }

    [Fact]
    public void ASequenceReadsStartValuesWhenEachTweenBeginsAndRepeatsItsCallbacks()
    {
        Tween.Sequence()
            .AppendCallback(() => _calls.Add($"from {_element.X}"))
            .Append(_element.MoveXTo(10, 1))
            .Append(_element.MoveXTo(30, 1))
            .InsertCallback(1.5f, () => _calls.Add("late"))
            .SetLoops(2)
            .OnComplete(() => _calls.Add("done"));

        _game.Pass(1.5);
        // Halfway through the second move the default ease has covered three quarters of the way:
        // 10 + 0.75 × 20 = 25. Had that move read its start when the sequence was built, at 0,
        // this would be 22.5.
        Assert.Equal(25, _element.X, 0.01f);
        _game.Pass(3);
        // The second "from 0" shows that the element is back at its start before the loop's first
        // callback runs. Completion is reported once, after both loops.
        Assert.Equal(["from 0", "late", "from 0", "late", "done"], _calls);
    }

    [Fact]
    public void KillingCompletesOnlyWhenAskedAndADestroyedTargetEndsItsTweens()
    {
        Tween.Sequence().OnComplete(() => _calls.Add("empty"));
        _element.MoveXTo(10, 1).OnComplete(() => _calls.Add("completed")).Kill(complete: true);
        _element.MoveYTo(10, 1).OnComplete(() => _calls.Add("killed")).Kill();
        _element.FadeTo(0, 1).OnComplete(() => _calls.Add("destroyed"));
        _element.Destroy();
        _game.Pass(2);

        // "completed" comes first, though the empty sequence was made earlier: a completing kill
        // calls back at once, while the empty sequence ends only as time passes.
        Assert.Equal(["completed", "empty"], _calls);
        Assert.Equal((10, 0, 1), (_element.X, _element.Y, _element.Alpha));
    }

    [Fact]
    public void KillingANodesTweensCompletesEachOneButNotThoseThatTheirCallbacksStart()
    {
        var node = Scenes.Active.Add(new Node3D());
        Tween? started = null;
        node.MoveXTo(5, 1).OnComplete(() =>
        {
            _calls.Add("x");
            // Started while the kill is still going through the node's tweens, so it would be
            // finished too if the kill took in tweens added on the way.
            started = node.MoveYTo(3, 1);
        });
        node.MoveZTo(2, 1).OnComplete(() => _calls.Add("z"));
        node.ScaleTo(2, 1).OnComplete(() => _calls.Add("scale"));
        _game.Pass(0.2);

        node.KillTweens(complete: true);
        Assert.Equal(["x", "z", "scale"], _calls);
        Assert.Equal((5, 0, 2, new Vector3(2)), (node.Position.X, node.Position.Y, node.Position.Z, node.LocalScale));
        Assert.True(started!.IsActive);
        _game.Pass(1);
        Assert.Equal(3, node.Position.Y);
    }

    [Fact]
    public void ACallbackCanKillItsOwnSequence()
    {
        var sequence = Tween.Sequence();
        // Both callbacks fall at time zero, so the kill must stop the rest of the same step, and
        // the completion as well.
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(() => _calls.Add("after")).OnComplete(() => _calls.Add("done"));
        _game.Frames(2);
        Assert.Empty(_calls);
    }
}
