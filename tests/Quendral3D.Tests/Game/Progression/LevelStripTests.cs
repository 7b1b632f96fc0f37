using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Tests;

/// <summary>The level's progress strip takes the combo bar's place until the first move, and the bar's medal does not peek out.</summary>
public sealed class LevelStripTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheComboBarShowsOnlyOnceTheStripHasGivenWayToTheFirstMove()
    {
        _game.StartLevel(10);
        Assert.True(GameDriver.IsShown(_game.Gameplay.LevelExtras.GameProgressBarUI));
        Assert.DoesNotContain("x1", _game.Texts);

        _game.Pick(Football);
        _game.WaitUntil(() => !_game.Gameplay.LevelExtras.GameProgressBarUI.Active);
        Assert.Contains("x1", _game.Texts);
    }
}
