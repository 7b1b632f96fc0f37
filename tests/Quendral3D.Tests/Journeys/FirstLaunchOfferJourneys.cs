namespace Quendral3D.Tests;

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
