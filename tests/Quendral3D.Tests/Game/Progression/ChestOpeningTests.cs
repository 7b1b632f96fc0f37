/*
 * Opens a chest popup, adds to it by watching ads, and checks that the callback receives the final
 * rewards a single time.
 */
namespace Quendral3D.Tests;

/// <summary>Opening a chest and adding to it by video.</summary>
public sealed class ChestOpeningTests
{
    [Fact]
    public void VideosAddToTheChestUpToTheLimitAndTheResultIsHandedOverOnce()
    {
        using var game = GameDriver.InQuietMenu().WaitForAds();
        List<(int Total, int Extras)> handedOver = [];
        // The base is 20 gold, and each video adds 5 gold and one hint. Two videos thus show 25
        // with 1 hint, then 30 with 2.
        Controllers.PopupController.ShowChestRewardPopup(new(
            ChestTypes.CollectStar,
            new ItemRewards(20, 0, null, 0),
            new ItemRewards(5, 0, [new(PowerUpTypes.Hint, 1)], 0),
            Controllers.UserController.GetChestRVLimit(),
            "chests/blue-open",
            "chests/blue",
            (total, extras) => handedOver.Add((total.GoldRewardAmount, extras.GoldRewardAmount))));
        var rewards = game.WaitFor<ChestRewardPopup>().Find<RewardRow>()!;
        game.Click("Open");
        game.WaitForText("2 Left");

        foreach (string amounts in new[] { "+25 +1", "+30 +2" })
        {
            game.WaitForAds().Click<RVButton>();
            game.WatchAd();
            // The tiles are awaited because they need not change at once when the ad ends.
            game.WaitUntil(() => string.Join(' ', rewards.Tiles.Select(tile => tile.Amount)) == amounts);
        }

        Assert.Empty(game.Shown<RVButton>());
        Assert.Equal(2, Prefs.GetInt(UserController.ChestRVWatchCountKey));
        var claim = game.WaitFor<GameButton>(button => button.Text == "Claim" && GameDriver.IsReachable(button));
        game.Click(claim);
        // Calling the handler directly gets past the pointer checks, so a second claim reaches the
        // popup while it closes and must not hand over again.
        claim.OnClick!();
        game.WaitForNoPopup();
        Assert.Equal([(30, 10)], handedOver);
    }
}
