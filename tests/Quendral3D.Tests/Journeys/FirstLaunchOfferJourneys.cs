/*
 * Starts a new player on a Saturday and checks that the flash sale stays away although the remote
 * config has arrived, then appears after a relaunch.
 */
namespace Quendral3D.Tests;

/// <summary>Offers wait until the first launch is over.</summary>
public sealed class FirstLaunchOfferJourneys
{
    [Fact]
    public void APlayerWhoStartsOnASaturdayMeetsTheSaleAtTheSecondLaunch()
    {
        using var game = new GameDriver();
        game.Clock.Advance(GameDriver.Saturday - game.Clock.GetUtcNow());
        game.LaunchToMenu().WaitForStore().Pass(1);
        Assert.True(Controllers.ConfigController.IsRemoteConfigFetched);
        Assert.Null(game.Popup);

        game.Relaunch();
        game.WaitFor<FlashSalePopup>();
    }
}
