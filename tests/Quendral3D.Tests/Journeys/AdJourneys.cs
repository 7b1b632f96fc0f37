/*
 * Plays the game through GameDriver and checks what a player gains, loses or sees around ads. Each
 * test builds its own driver and disposes of it at the end; a Relaunch inside a test checks what
 * outlives a run. The tests click and press keys, move the clock past cooldowns and day changes,
 * and then compare controller state, screen layout and the events sent to analytics, publisher and
 * attribution.
 */
namespace Quendral3D.Tests;

/// <summary>A player meets videos, interstitials and billboards.</summary>
public sealed class AdJourneys
{
    private static AdvertisementController Ads => Controllers.AdvertisementController;

    /// <summary>
    /// Three videos pay 10 gold each, 30 in all, and take the daily limit from 10 to the 7 shown in
    /// the row.
    /// </summary>
    [Fact]
    public void ThreeVideosInTheShopPayThirtyGoldAndMidnightRefillsTheLimit()
    {
        using var game = GameDriver.InMenu().DismissPopups();
        int gold = Controllers.UserController.GetGold();
        var row = game.OpenPage<StoreMenuPage>().Find<AdGoldRow>()!;
        game.ScrollTo(row);
        for (int video = 0; video < 3; video++)
        {
            game.WaitForAds().Click<RVButton>(button => button.IsWithin(row));
            game.WatchAd();
        }

        Assert.Equal((gold + 30, "7"), (Controllers.UserController.GetGold(), row.Find<RewardedVideoLimitUI>()!.Text));
        Assert.Equal(3, game.AnalyticsEvents("ad_impression").Count);
        Assert.Equal("0.12", (string?)Assert.Single(game.AttributionEvents(EventTokens.AdRevenue))["vesk_revenue"]);

        // The refill to 10 needs these twelve hours to cross midnight, so it leans on the hour at
        // which the driver starts the clock.
        game.StepAway(TimeSpan.FromHours(12));
        game.ReopenMenu();
        Assert.Equal(10, Controllers.UserController.GetRewardedVideoRemainingLimit());
    }

    /// <summary>
    /// The cooldown is tested at its edge: 119 seconds after the last ad nothing comes, at 120 a
    /// card does. The next two gaps are 180 seconds, and the third ad is the promotion instead of a
    /// card.
    /// </summary>
    [Fact]
    public void LeavingThePausePopupShowsCardsAfterTheCooldownAndTheDaysThirdAdIsThePromotion()
    {
        using var game = GameDriver.InLevel(5);
        game.SitsThroughInterstitials = false;
        LeavePauseAfter(119);
        Assert.Null(game.Ad);

        LeavePauseAfter(120);
        Assert.IsType<HouseAdView>(game.Ad);
        // The level's countdown has to stand still while the ad is up, hence the same value before
        // and after.
        int secondsLeft = game.Play.CurrentCountdownSeconds;
        game.WatchAd();
        Assert.Equal(secondsLeft, game.Play.CurrentCountdownSeconds);
        LeavePauseAfter(180);
        game.WatchAd();

        LeavePauseAfter(180);
        var promotion = Assert.IsType<CrossPromotionView>(game.Ad);
        // The skip button is still inactive at 5.9 seconds and can be clicked at 6.1, which sets
        // the promotion's wait between the two.
        game.Pass(5.9);
        Assert.Contains("Chain a combo!", game.Texts);
        Assert.False(promotion.SkipButton.Active);
        game.Pass(0.2);
        game.Click(promotion.SkipButton);
        game.Click(promotion.PlayButton);
        Assert.Contains("Quendral Bricks", BackendClient.Send(new HttpCall(HttpMethod.Get, Outside.Browser.LastOpened!)).Body);
        Assert.Single(game.PublisherEvents("cross_promo_click_interstitial"));

        game.Click(promotion.CloseButton);
        secondsLeft = game.Play.CurrentCountdownSeconds;
        game.WaitUntil(() => game.Play.CurrentCountdownSeconds < secondsLeft);

        // Opens and leaves the pause popup at an exact distance from the last ad. The due time is
        // worked out before the one-second pass and set right before the second press, so the time
        // spent in the popup does not add to the gap.
        void LeavePauseAfter(int secondsSinceLastAd)
        {
            game.WaitForNoPopup();
            game.Pass(0.5);
            game.PressEscape();
            game.WaitFor<PauseGamePopup>();
            int due = Ads.GetGlobalLastWatched() + secondsSinceLastAd;
            game.Pass(1);
            Controllers.TimeController.SetServerTimestamp(due);
            game.PressEscape();
        }
    }

    [Fact]
    public void AtALevelsEndTheBannerLiesUnderThePopupWhosePanelsStandClearOfTheBarsAndTheTitle()
    {
        using var game = GameDriver.InMenu().DismissPopups();
        game.WaitForAds().StartLevel(13).WinLevel();
        var popup = game.ReachResult();
        // Both banners and the crown panel are switched on together, so that the layout is checked
        // at its fullest.
        popup.StreakBanner.Active = popup.ItemCollectBanner.Active = true;
        popup.ShowCrownRushPanel(CrownRushTiers.Tier1, CrownRushTiers.Tier2);
        game.Pass(1.5);

        var banner = Assert.IsType<HouseBanner>(Scenes.Find<HouseBanner>());
        Assert.True(banner.Order < popup.FindAncestor<Canvas>()!.Order);
        // Y grows upwards on screen: the ad banner's top is its largest Y, the countdown bar's
        // lower edge its smallest.
        float bannerTop = banner.Find<Solid>()!.ScreenRect.Max.Y, topBarBottom = game.Play.GameplayUI.CountdownBarUI.ScreenRect.Min.Y;
        var (ribbon, crownRush) = (popup.Find<Ribbon>()!.ScreenRect, popup.Find<CrownRushMeter>()!.ScreenRect);
        Assert.True(crownRush.Intersect(ribbon).IsEmpty);
        Assert.True(crownRush.Max.Y < topBarBottom);
        Assert.True(popup.ItemCollectBanner.ScreenRect.Min.Y > bannerTop);
        Assert.True(popup.StreakBanner.ScreenRect.Intersect(popup.ItemCollectBanner.ScreenRect).IsEmpty);
    }

    [Theory]
    [InlineData(LevelEndPopup.LevelEndPopupType.LevelFail, 295)]
    [InlineData(LevelEndPopup.LevelEndPopupType.LevelSuccess, 335)]
    public void TheCrownRushPanelRestsAtItsPlaceAboveTheResultClearOfTheRibbon(LevelEndPopup.LevelEndPopupType type, float restY)
    {
        using var game = GameDriver.InMenu().DismissPopups();
        var args = new LevelResultPopupArgs(type == LevelEndPopup.LevelEndPopupType.LevelFail ? 0 : 2, type, null);
        if (type == LevelEndPopup.LevelEndPopupType.LevelFail)
            Controllers.PopupController.ShowLevelFailedPopup(args);
        else
            Controllers.PopupController.ShowLevelSuccessPopup(args);
        var popup = game.WaitFor<LevelEndPopup>();
        popup.ShowCrownRushPanel(CrownRushTiers.Tier1, CrownRushTiers.Tier1);
        game.Pass(1);

        var crownRush = popup.Find<CrownRushMeter>()!;
        Assert.Equal(restY, crownRush.Y, 1);
        Assert.True(crownRush.ScreenRect.Intersect(popup.Find<Ribbon>()!.ScreenRect).IsEmpty);
    }

    [Fact]
    public void QuittingInsideAnAdLeavesRemindersAndIsReportedOnce()
    {
        using var game = GameDriver.InMenu().WaitForAds().SetLevel(11);
        Ads.ShowRewardedVideo("Common");
        game.Pass(2);
        game.Quit();
        string schedule = File.ReadAllText(Path.Combine(game.Options.DataFolder, DesktopNotifications.FileName));
        Assert.Equal([101, 103, 107, 2, 201, 254, 205, 250], Json.Read<List<LocalNotification>>(schedule).Select(reminder => reminder.Id));

        // The first launch reports the ad cut short by the quit; a second report on the next
        // launch would break the single-event check.
        for (int launch = 0; launch < 2; launch++)
        {
            game.Relaunch();
            game.Pass(2);
            Assert.Equal("RewardedVideo", (string?)Assert.Single(game.AnalyticsEvents("ad_freeze"))["ad_type"]);
        }
    }

    [Fact]
    public void BrokenConfigurationAndAFailedDisplayCostThePlayerNothing()
    {
        using var game = new GameDriver();
        // Both entries are set before the launch so that the game starts with them: one cannot be
        // parsed, the other is empty.
        game.Backend.Api.Config.Set("cross_promotion_config_031221", "{ not json");
        game.Backend.Api.Config.Set("interstitial_configs", "{}");
        game.LaunchToMenu().WaitForAds().SetLevel(3).StepAway(TimeSpan.FromMinutes(2));
        Controllers.InterstitialController.ShowInterstitial(InterstitalType.LevelEnd, "LevelEnd");
        Assert.IsType<HouseAdView>(game.Ad);
        game.WatchAd();

        int rewards = 0;
        var button = AdRuleTests.AddButton();
        button.Setup("AddLife", null, useSkipIts: false, showSkipItsPopup: false, () => rewards++);
        ((HouseMediation)Outside.Mediation).FailsDisplays = true;
        // The second attempt shows that a failed display leaves the button usable; the show is
        // counted each time, but no reward is given.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            game.DismissPopups().WaitForAds().Click(button);
            Assert.Equal((attempt, 0, null), (game.PublisherEvents("reward_video_show").Count, rewards, game.Ad));
        }

        game.Frames();
        game.Relaunch();
        game.Pass(2);
        // A failed display must not be taken for an ad the player quit from, which would be
        // reported at this launch.
        Assert.Empty(game.AnalyticsEvents("ad_freeze"));
    }

    /// <summary>
    /// Levels 12 and 17 carry three billboards and level 13 none. Starting level 12 again gives the
    /// same ones, while level 17 brings three new ones.
    /// </summary>
    [Fact]
    public void BillboardsComeEveryFifthLevelAndMergeLikeAnyTriple()
    {
        using var game = GameDriver.InMenu().WaitForAds().StartLevel(12);
        var first = Billboards();
        Assert.Equal(3, first.Count);
        game.StartLevel(12);
        Assert.Equal(first, Billboards());

        game.Match(PairMatchItemTypes.BillboardAds);
        game.WaitUntil(() => first.TrueForAll(item => item.IsDestroyed));
        Assert.Equal(12, Controllers.UserController.GetLastLevelGadsmeItemWasMatched());
        game.StartLevel(13);
        Assert.Empty(Billboards());
        game.StartLevel(17);
        Assert.Equal(3, Billboards().Except(first).Count());
        Assert.NotEqual(first[0].View.Model, Billboards()[0].View.Model);

        List<GadsmeItem> Billboards() => [.. game.Items.OfType<GadsmeItem>()];
    }
}
