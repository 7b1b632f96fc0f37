/*
 * Checks the events that the game reports, by driving a simulated game through GameDriver and
 * reading back what reached its publisher, attribution and analytics channels. Two tests need no
 * game: they call the currency and reward conversions directly. The others launch or enter the
 * menu first, because the Analytics property looks up the controller of the game now running.
 * Several tests then wait for ads or sync, pass time or relaunch before they count events, so the
 * order of those steps is part of what is checked.
 */
namespace Quendral3D.Tests;

/// <summary>What is measured, and in which order it leaves.</summary>
public sealed class AnalyticsTests
{
    private static AnalyticsController Analytics => Controllers.AnalyticsController;

    /// <summary>
    /// The factor depends on the currency and the fraction left over is cut off, not rounded: 4.99
    /// becomes 499 with two decimals, 4990 with three, and 4 rather than 5 for the yen, which has
    /// none.
    /// </summary>
    [Theory]
    [InlineData("EUR", 4.99f, 499)]
    [InlineData("JPY", 4.99f, 4)]
    [InlineData("KWD", 4.99f, 4990)]
    public void MoneyIsReportedInWholeMinorUnits(string code, float amount, int expected) =>
        Assert.Equal(expected, new RealCurrency(code, amount).realCurrencyAmount);

    [Fact]
    public void APurchaseListsEachBoosterKindOnceWithItsFirstAmount()
    {
        // Hint comes twice, with 0 and then 5. The expected 0 shows that the first entry wins even
        // when its amount is zero, and that amounts are not summed.
        List<PowerUpDTO> boosters = [new(PowerUpTypes.Hint, 0), new(PowerUpTypes.Hint, 5), new(PowerUpTypes.Magnet, 2)];
        var reward = new PurchaseReward(ProductTypes.RemoveAds, true, false, false, false, 100, 0, 0, SubscriptionTypes.None, boosters, 0);

        Assert.Equal(
            [("remove_ads", 1), ("gold", 100), ("Hint", 0), ("Magnet", 2)],
            AnalyticsController.PurchaseRewardToProduct(reward).items.Select(item => (item.itemName, item.itemAmount)));
        // A null reward still yields a product whose item list is empty, so callers can read the
        // items without a null check.
        Assert.Empty(AnalyticsController.PurchaseRewardToProduct(null).items);
    }

    [Fact]
    public void HeldEventsLeaveInOrderAndOneFaultStrandsNoOther()
    {
        using var game = new GameDriver().Launch();
        OrmelAnalytics.DebugEvent("first");
        // A Type object stands in for data that cannot be written as JSON. It sits between two
        // good events, so the invite after it shows that the queue goes on past the fault.
        OrmelAnalytics.DebugEvent("unwritable", new() { ["value"] = typeof(int) });
        OrmelAnalytics.InviteReceived("friend", isInviteAccepted: true);
        Assert.Empty(game.PublisherEvents("first"));

        game.WaitForAds();
        var (first, invite) = (Assert.Single(game.PublisherEvents("first")), Assert.Single(game.PublisherEvents("invite_received")));
        // Only the order of the numbers is compared, so a number used up by the faulty event may
        // leave a gap.
        Assert.True((int)first["sequence_id"]! < (int)invite["sequence_id"]!);
        Assert.Equal(("friend", true), ((string?)invite["sender_id"], (bool?)invite["is_invited_accepted"]));
        Assert.Equal(Outside.Version, (string?)invite["build_version"]);

        // The numbering has to carry on across a relaunch; a counter that began again would give
        // the later event a number no higher than the invite's.
        game.Relaunch();
        OrmelAnalytics.DebugEvent("later");
        Assert.True((int)game.WaitForAds().PublisherEvents("later")[0]["sequence_id"]! > (int)invite["sequence_id"]!);
    }

    [Fact]
    public void GlobalDataFollowsItsLatestValueButYieldsToTheCallers()
    {
        using var game = GameDriver.InMenu();
        OrmelAnalytics.SetGlobalAdditionalData("sticker_id", "old");
        OrmelAnalytics.SetGlobalAdditionalData("sticker_id", "new");
        OrmelAnalytics.DebugEvent("probe");
        OrmelAnalytics.DebugEvent("probe", new() { ["sticker_id"] = "own" });

        Assert.Equal(["new", "own"], game.PublisherEvents("probe").Select(sent => (string?)sent["additional_data"]!["sticker_id"]));
    }

    [Fact]
    public void LevelEventsTimeTheLevelAndKeepNameAndTypeApart()
    {
        using var game = GameDriver.InMenu();
        Analytics.LevelStart("Normal", "level", 5, 1, null);
        game.Pass(3);
        // The same item is added twice, with 9 and then 1. One item with 9 is expected below, so a
        // repeat is dropped rather than added up to 10.
        Analytics.LevelComplete("Normal", "level", 5, 1, new Product().AddItem("Star", "Star", 9).AddItem("Star", "Star", 1), null);
        Analytics.StreakLevelAbandoned("space_flight", 2, 1, timeLeft: 30, score: 4);

        var complete = Assert.Single(game.PublisherEvents("level_complete"));
        Assert.Equal(("5", 3), ((string?)complete["level_num"], (int?)complete["time_in_level"]));
        Assert.Equal(9, (int?)Assert.Single(complete["reward"]!["rewardProducts"]!["items"]!.AsArray())!["itemAmount"]);
        // The null passed as the last argument arrives as an empty object, not as a missing or
        // null field.
        Assert.Empty(complete["user_global_level"]!.AsObject());
        Assert.Single(game.AttributionEvents("lvl005"));
        Assert.Single(game.AnalyticsEvents("level_complete_5"));
        var abandoned = Assert.Single(game.PublisherEvents("level_abandoned"));
        Assert.Equal(("streak", "space_flight"), ((string?)abandoned["mission_type"], (string?)abandoned["mission_name"]));
    }

    [Fact]
    public void MilestonesFireOnTheirValuesOnly()
    {
        using var game = GameDriver.InMenu().WaitForAds();
        // Going from 900 to 1600 passes 1000 and 1500, so both fire. Going from 1000 to 1200
        // passes neither, since a total that starts on a milestone does not count it again.
        Analytics.SendTotalUsageWithinD7(900, 1600);
        Analytics.SendTotalUsageWithinD7(1000, 1200);
        Analytics.SendSessionsWithinD7Event(25);
        Controllers.UserController.AddTotalLifeTimeValue(3.2f);
        // A value of 3.2 reaches the one and three dollar marks in one go. The second call must
        // add nothing, which the single events below prove.
        Analytics.SendTotalLifeTimeValueEvent();
        Analytics.SendTotalLifeTimeValueEvent();

        Assert.Equal([1, 1, 0, 0], new[] { "mn1000", "mn1500", "mn2000", "sess25" }.Select(token => game.AttributionEvents(token).Count));
        Assert.Single(game.PublisherEvents("one_dollar"));
        Assert.Single(game.PublisherEvents("three_dollar"));
    }

    [Fact]
    public void APurchaseIsReportedWithItsShopAndNetRevenue()
    {
        using var game = GameDriver.InMenu().WaitForSync().DismissPopups();
        Analytics.ShopEntered("miniShop");
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
        game.Click("Buy");
        game.WaitUntil(Controllers.UserController.IsAdsRemoved);
        game.Pass(1);

        var purchase = Assert.Single(game.PublisherEvents("inapp_purchase"));
        Assert.Equal("miniShop", (string?)purchase["additional_data"]!["shopType"]);
        Assert.Equal(299, (int?)purchase["transaction"]!["productSpent"]!["realCurrency"]!["realCurrencyAmount"]);
        // The shop price of 2.99 is reported above as 299 minor units, while attribution gets the
        // smaller net sum, 2.09, which is about 70 per cent of it.
        Assert.Equal("2.09", (string?)Assert.Single(game.AttributionEvents(EventTokens.TotalRevenue))["vesk_revenue"]);
    }

    [Theory]
    [InlineData("quendral3d://invite?label=friend1", "FriendInvite", 1)]
    [InlineData("quendral3d://claim?offerId=x", "Organic", 0)]
    public void AnInstallIsAttributedOnce(string link, string tracker, int invites)
    {
        using var game = new GameDriver();
        // The link must be set before the launch, as it is read on the way to the menu. The
        // relaunch then gives the game a second chance to report the same attribution, and the
        // single event below shows that it does not.
        game.Options = game.Options with { Links = [link] };
        game.LaunchToMenu().Relaunch();

        Assert.Equal(tracker, Controllers.UserController.GetTrackerType().ToString());
        Assert.Single(game.PublisherEvents("adjustAttribution"));
        Assert.Equal(invites > 0, game.PublisherEvents("invite_received").Count > 0);
    }
}
