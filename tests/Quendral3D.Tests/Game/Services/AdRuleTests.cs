/*
 * Checks the rules for interstitials, rewarded videos, banners and cross promotions, and the
 * button that offers a reward for a video. The tests steer the house mediation with its FailsLoads
 * and FailsDisplays switches, move time with Pass or StepAway, and read counters from the user's
 * data. Settings that the game fetches at launch have to be put into the backend before Launch.
 * Failing loads are switched on after Launch but before the menu appears, so that no video is
 * ready there. Each test owns its driver and disposes it at the end.
 */
namespace Quendral3D.Tests;

/// <summary>When ads may show, and what they do to the game meanwhile.</summary>
public sealed class AdRuleTests
{
    private static AdvertisementController Ads => Controllers.AdvertisementController;

    private static UserController User => Controllers.UserController;

    /// <summary>
    /// The cast holds as long as the game runs with the house mediation; the tests need it for the
    /// failure switches.
    /// </summary>
    private static HouseMediation House => (HouseMediation)Outside.Mediation;

    [Fact]
    public void RemotePlacementsReplaceTheBuiltInOnesAndAGrantedRequestCountsWithNothingToShow()
    {
        using var game = new GameDriver();
        game.Backend.Api.Config.Set("cross_promotion_config_031221", "");
        // The list mixes an unknown name, a bare number and a lower-case name. LevelEnd must be
        // found whatever its case, and an entry that cannot be used may not spoil the rest of the
        // list.
        game.Backend.Api.Config.Set("interstitial_configs", """
            {"placements":[{"placementType":"Nowhere"},{"placementType":"1","enabled":true},
            {"placementType":"levelend","enabled":true,"unlockLevel":4,"localCooldown":30}]}
            """);
        game.Launch();
        House.FailsLoads = true;
        game.WaitUntil(() => ControllerManager.Instance?.ConfigController.IsRemoteConfigFetched == true);
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        var rules = Controllers.InterstitialController;
        // The player is still below the unlockLevel of 4, so the placement is closed whatever the
        // cooldowns say.
        Assert.False(rules.CanShowInterstitial(InterstitalType.LevelEnd));

        game.SetLevel(4).StepAway(TimeSpan.FromMinutes(5));
        // Five minutes are longer than the 180 seconds of the global cooldown, so time is not what
        // stops PauseGame. It is missing from the remote list, which replaces the built-in
        // placements instead of adding to them.
        Assert.False(rules.CanShowInterstitial(InterstitalType.PauseGame));
        // Loads fail, so nothing appears, yet the granted request starts the placement's
        // localCooldown. LevelEnd is closed right afterwards and open again 30 seconds later.
        rules.ShowInterstitial(InterstitalType.LevelEnd, "LevelEnd");
        Assert.Null(game.Ad);
        Assert.Equal(180, rules.GetGlobalInterCooldown());
        Assert.False(rules.CanShowInterstitial(InterstitalType.LevelEnd));
        game.StepAway(TimeSpan.FromSeconds(30));
        Assert.True(rules.CanShowInterstitial(InterstitalType.LevelEnd));
    }

    [Fact]
    public void ACardMutesAndHoldsTheGameAndCannotBeLeftEarly()
    {
        using var game = GameDriver.InMenu().WaitForAds().DismissPopups();
        List<string> events = [];
        Ads.OnRewardedAdRewarded += () => events.Add("reward");
        Ads.OnRewardedAdClosed += () => events.Add("close");
        double gameTime = Time.Now;
        Ads.ShowRewardedVideo("Common");
        // After 21 seconds the back key does nothing and opens no popup either. At 22.2 seconds it
        // closes the card, with the reward reported before the close. Time.Now has not moved
        // meanwhile, because the card holds the game's clock while Pass goes on.
        game.Pass(21);
        game.PressEscape();
        Assert.Equal((gameTime, 0, 0), (Time.Now, Audio.Volume, events.Count));
        Assert.Null(game.Popup);

        game.Pass(1.2);
        game.PressEscape();
        Assert.Equal(["reward", "close"], events);
        Assert.Equal((false, 1), (Time.IsHeld, Audio.Volume));
    }

    [Fact]
    public void TheBannerObeysItsLevelAndComesBackAfterEveryPromotionOutsideTheMenu()
    {
        using var game = GameDriver.InMenu().WaitForAds();
        Ads.ShowBanner(BannerPlacement.Level);
        Assert.False(Ads.IsBannerShown);

        game.SetLevel(10);
        Ads.ShowBanner(BannerPlacement.Level);
        Controllers.CrossPromotionController.ShowCrossPromotionInterstitial();
        Assert.Null(Scenes.Find<HouseBanner>());
        // Loading the menu while the promotion hides the banner cancels its return. In the second
        // round below no scene is loaded in between, and the banner comes back.
        Scenes.Load(GameConstants.TOKEN_SCENE_NAME_MENU);
        game.WatchAd();
        Assert.Null(Scenes.Find<HouseBanner>());

        Ads.ShowBanner(BannerPlacement.Level);
        Controllers.CrossPromotionController.ShowCrossPromotionInterstitial();
        game.WatchAd();
        Assert.NotNull(Scenes.Find<HouseBanner>());
    }

    [Fact]
    public void AdsKeepWorkingAfterTheGameRestartsItself()
    {
        using var game = GameDriver.InMenu().WaitForAds();
        Controllers.RestartGame();
        // The game already stands in the menu when it restarts, so a few frames go by first to
        // keep the wait from being met by the old scene.
        game.Frames(2);
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        game.WaitForAds();
        Ads.ShowRewardedVideo("Common");
        game.WatchAd();

        // One video must give one count and one event of each sort. A listener left from before
        // the restart would show up here as a double.
        Assert.Equal(1, User.GetRewardedVideoShowCountPerDay());
        Assert.Equal("House", (string?)Assert.Single(game.AnalyticsEvents("ad_impression"))["ad_source"]);
        Assert.Equal("House", (string?)Assert.Single(game.PublisherEvents("reward_video_show"))["ad_provider"]);
    }

    [Fact]
    public void OnlyTheVideoLimitPullsBackACheckDayFromTheFuture()
    {
        using var game = GameDriver.InMenu();
        int today = Controllers.TimeController.GetPassedDaysUntilNow();
        // Both check days lie nine days ahead, as after a device clock was set back. The video
        // limit moves its day to tomorrow, while the interstitial counter keeps its day.
        User.SetRewardedVideoRemainingLimitCheckDay(today + 9);
        User.SetInterstitialShowCountPerDayCheckDay(today + 9);
        Ads.ResetRewardedVideoLimitIfNecessary();
        Ads.ResetInterstitialShowCountPerDayIfNecessary();

        Assert.Equal(today + 1, User.GetRewardedVideoRemainingLimitCheckDay());
        Assert.Equal(today + 9, User.GetInterstitialShowCountPerDayCheckDay());
    }

    /// <summary>
    /// A null body leaves the backend's reply as it is, so in the first case the id alone is at
    /// fault, as it would lead out of the data folder. The other two have a fit id with a body that
    /// is no clip, or whose art path leaves its folder.
    /// </summary>
    [Theory]
    [InlineData("../../prefs", null)]
    [InlineData("bricks_combo", "<html>")]
    [InlineData("bricks_combo", """{"duration":5,"layers":[{"art":"../config/settings","size":[9,9]}]}""")]
    public void AnUnfitVideoIdOrBodyIsNeverStored(string videoId, string? body)
    {
        const string VideoPath = "/promo/bricks_combo";
        using var game = new GameDriver();
        game.Backend.Api.Config.Set("cross_promotion_config_031221", new CrossPromotionDTO
        {
            videoId = videoId,
            videoURL = "{backend}" + VideoPath,
            shouldShowCrossPromotionVideo = true,
        });
        // Changes one reply only. A later request gets the proper body, so after 11 seconds the
        // file is there in the cases with a fit id, while the unfit id never leads to a file.
        game.Network.ChangeNextReply(VideoPath, reply => reply with { Body = body ?? reply.Body });
        game.LaunchToMenu().WaitForAds();
        Assert.False(DataFolder.Exists(videoId + ".mp4"));
        Assert.Equal(body is not null, Controllers.CrossPromotionController.IsCrossPromotionInterstitialLoaded());

        game.Pass(11);
        Assert.Equal(body is not null, DataFolder.Exists(videoId + ".mp4"));
    }

    [Fact]
    public void EveryHouseCardHasItsPosterAndABillboardOfTheItemsSize()
    {
        var plain = ModelLibrary.Get(nameof(PairMatchItemTypes.BillboardAds));
        var cards = Content.List(HouseCards.Folder, "*.json").Select(Clip.Load).ToList();

        Assert.Equal(6, cards.Count);
        Assert.All(cards, card =>
        {
            Assert.True(Content.Exists($"art/{card.poster}.svg"));
            // A card's billboard stands in for the plain item on the board, so its hull must reach
            // equally far along X, within 0.02.
            Assert.Equal(plain.Hull.Max(point => point.X), ModelLibrary.Get(card.billboard).Hull.Max(point => point.X), tolerance: 0.02);
        });
    }

    [Fact]
    public void TheButtonSpendsSkipItsFirstAndThenPlaysVideos()
    {
        using var game = GameDriver.InMenu().WaitForAds().DismissPopups();
        int rewards = 0;
        User.SetSkipIts(1);
        var button = AddButton();
        // With useSkipIts and no popup, a click spends the skip-it and pays at once without an ad.
        // That was the last one, so the badge goes and the second click has to play a video.
        button.Setup("AddLife", null, useSkipIts: true, showSkipItsPopup: false, () => rewards++);
        Assert.Equal("1", button.SkipItsShown);

        game.Click(button);
        Assert.Equal((1, null, null), (rewards, button.SkipItsShown, game.Ad));
        game.Click(button);
        game.WatchAd();
        Assert.Equal(2, rewards);
    }

    [Fact]
    public void TheSkipItBadgeStandsWhileTheVideoStillLoads()
    {
        using var game = new GameDriver().Launch();
        House.FailsLoads = true;
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        game.DismissPopups();
        User.SetSkipIts(2);
        string? Badge(bool useSkipIts, bool showSkipItsPopup)
        {
            var button = AddButton();
            button.Setup("AddLife", null, useSkipIts, showSkipItsPopup, null);
            Assert.True(button.IsWaiting);
            return button.SkipItsShown;
        }

        // The badge shows for a button that spends skip-its directly. One that offers them in a
        // popup, or not at all, has none, even with two in stock and no video loaded.
        Assert.Equal(("2", null, null), (Badge(true, false), Badge(false, false), Badge(false, true)));
    }

    [Fact]
    public void ChoosingTheVideoWhenNoneIsLeftSendsTheButtonBackToWaiting()
    {
        using var game = GameDriver.InMenu().WaitForAds().DismissPopups();
        int rewards = 0;
        User.SetSkipIts(1);
        // An hour's delay keeps a cross promotion from taking the place of the missing video,
        // which would stop the button from waiting.
        Controllers.ConfigController.CrossPromotionRewardedShowDelaySeconds = TimeController.SecondsPerHour;
        var button = AddButton();
        button.Setup("AddLife", null, useSkipIts: false, showSkipItsPopup: true, () => rewards++);
        game.Click(button);
        // The popup is already open when the loaded video is used up by a failed display and no
        // new one arrives. "Watch Ad" then finds nothing to show.
        House.FailsDisplays = House.FailsLoads = true;
        Ads.ShowRewardedVideo("Common");
        game.Click("Watch Ad");
        game.WaitUntil(() => button.IsWaiting);

        House.FailsDisplays = House.FailsLoads = false;
        game.Click<RVButton>(each => each == button);
        game.Click("Watch Ad");
        game.WatchAd();
        // The abandoned first try paid nothing, and choosing the video leaves the skip-it unspent.
        Assert.Equal((1, 1), (rewards, Controllers.SkipItsController.GetSkipIts()));
    }

    [Fact]
    public void APromotionInPlaceOfAVideoPaysNothingAndWithNeitherTheButtonWaits()
    {
        using var game = new GameDriver().Launch();
        House.FailsLoads = true;
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        game.DismissPopups();
        int rewards = 0;
        var button = AddButton();
        button.Setup("AddLife", null, useSkipIts: false, showSkipItsPopup: false, () => rewards++);
        Assert.True(button.IsWaiting);

        // No video can load, so the wait ends when a promotion may stand in for one. Watching it
        // adds to the daily count of rewarded videos but pays no reward.
        game.WaitUntil(() => !button.IsWaiting);
        game.Click(button);
        Assert.IsType<CrossPromotionView>(game.Ad);
        game.WatchAd();
        Assert.Equal((0, 1), (rewards, User.GetRewardedVideoShowCountPerDay()));
    }

    internal static RVButton AddButton()
    {
        var button = new RVButton();
        // One step below the popups, so that a popup opened by the button lies above it. The
        // canvas belongs to the active scene, so add the button after the scene the test needs has
        // loaded.
        Scenes.Active.Add(new Canvas { Order = CanvasOrder.Popups - 1, Children = [new FineLayer { Children = [button] }] });
        return button;
    }
}
