namespace Quendral3D.Tests;

/// <summary>Loops, sequences and the killing of tweens.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly Element _element = Scenes.Active.Add(new Element());
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10)]
    [InlineData(LoopType.Yoyo, 7.5f, 0)]
    [InlineData(LoopType.Relative, 12.5f, 20)]
    public void LoopsRepeatInTheirOwnWay(LoopType type, float intoSecondLoop, float atEnd)
    {
        _element.MoveXTo(10, 1).SetEase(Ease.Linear).SetLoops(2, type);
        _game.Pass(1.25);
        Assert.Equal(intoSecondLoop, _element.X, 0.01f);
        _game.Pass(1);
        Assert.Equal(atEnd, _element.X);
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
        Assert.Equal(25, _element.X, 0.01f);
        _game.Pass(3);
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

        Assert.Equal(["completed", "empty"], _calls);
        Assert.Equal((10, 0, 1), (_element.X, _element.Y, _element.Alpha));
    }

    [Fact]
    public void ACallbackCanKillItsOwnSequence()
    {
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(() => _calls.Add("after")).OnComplete(() => _calls.Add("done"));
        _game.Frames(2);
        Assert.Empty(_calls);
    }
}
