/*
 * Checks that the bonus bar shows the saved count after a relaunch, and that a newly collected
 * hammer is added only when its flight ends.
 */
using Quendral3D.Legacy;

namespace Quendral3D.Tests;

/// <summary>The hammer bar follows the player's count.</summary>
public sealed class HammerBarJourneys
{
    [Fact]
    public void TheBarFollowsTheCountAcrossARestartAndWaitsForAFlyingHammer()
    {
        using var game = GameDriver.InMenu();
        var bar = new ArcadeRig(game).Canvas.Add(new BonusBarUI());
        game.Frames();
        Controllers.UserController.SetCollectedBonusCount(2);
        Assert.Equal(2, bar.ShownHammers);

        game.Relaunch();
        bar = new ArcadeRig(game).Canvas.Add(new BonusBarUI());
        game.Frames();
        bar.PrepareBonusBarUI();
        bar.SetBonusBarFreezeStatus(true);
        bar.CollectBonus();
        Controllers.UserController.AddCollectedBonusCount(1);
        // The count is already 3, but the frozen bar still shows 2 after 0.9 seconds and 3 after
        // 1.2.
        game.Pass(0.9);
        Assert.Equal(2, bar.ShownHammers);

        game.Pass(0.3);
        Assert.Equal(3, bar.ShownHammers);
    }
}
