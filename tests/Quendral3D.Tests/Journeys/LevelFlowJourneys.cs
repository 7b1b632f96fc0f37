/*
 * Plays levels from the pre-level popup to their result and checks what wins, losses, boosters,
 * continues and quitting do to gold, lives, stock and reports. The tests share one driver, which
 * Enter launches, places at a level and gives a known amount of gold, 300 unless told otherwise.
 * Later steps read live state through User, Lives and Play, so Enter has to come first.
 * QuitThroughPause and DoubleClick hold the sequences that several tests repeat. One test instead
 * follows the meshes of finished levels through weak references and garbage collection.
 */
using System.Runtime.CompilerServices;
using Quendral3D.Workbench.Gallery;
using static Quendral3D.Protocol.PowerUpTypes;

namespace Quendral3D.Tests;

/// <summary>A player goes from level to level, with boosters, continues and lives.</summary>
public sealed class LevelFlowJourneys : IDisposable
{
    private readonly GameDriver _game = new();

    /// <summary>
    /// The backend's config is set here because the game is launched only later, in Enter.
    /// </summary>
    public LevelFlowJourneys() => _game.Backend.Api.Config.Set("gadsme_config", new GadsmeDTO { enabled = false });

    private static UserController User => Controllers.UserController;

    private static int Lives => Controllers.LifeController.GetCurrentLife();

    private GamePlaySceneController Play => _game.Play;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The caller notes Audio.Played.Count beforehand and passes it in, so earlier clicks are
    /// skipped.
    /// </summary>
    private static int ClicksSince(int sounds) =>
        Audio.Played.Skip(sounds).Count(sound => sound.Clip == Controllers.AudioController.ButtonAudioClip);

    [Fact]
    public void WinsLeadFromLevelToLevelThroughTheFirstPackAndBackToTheMenu()
    {
        Enter(level: 1).ReachPreLevelPopup();
        _game.PressPlay().WinLevel();
        _game.WaitUntil(() => _game.Popup is LevelEndRewardPopup);
        _game.Frames(2);
        Assert.Contains("Level 1\nClear", _game.Texts);
        // The pack fills by half with each win: %0 and then %50 after level 1, %100 after level 2,
        // when Pack1 joins the inventory.
        Assert.Contains("%0", _game.Texts);
        var next = _game.Shown<GameButton>().Find(button => button.Text == "Next")!;
        // While Next is disabled, neither Escape nor a click on its place may close the reward
        // popup.
        _game.WaitUntil(() => !next.Interactable);
        _game.PressEscape();
        _game.ClickAt(GameDriver.VisibleRectOf(next).Center);
        Assert.IsType<LevelEndRewardPopup>(_game.Popup);
        _game.WaitUntil(() => next.Interactable);
        Assert.Contains("%50", _game.Texts);
        Assert.Equal(5, Lives);

        _game.ReachPreLevelPopup();
        _game.PressEscape();
        Assert.Contains("Level 2", _game.Texts);
        _game.PressPlay().WinLevel();
        _game.WaitForText("%100");
        Assert.Contains(PairMatchPacks.Pack1, User.GetPairMatchPackInventory());
        Assert.Equal(8, _game.WaitFor<ModelPreview>().FindAll<ModelView>().Count);
        _game.Click("Claim");
        _game.WaitFor<LevelEndPopup>();

        Controllers.ConfigController.CrossPromotionLevelEndConfig = new() { shouldShowCrossPromotionVideo = true };
        _game.StartLevel(4).WinLevel();
        var result = _game.ReachResult();
        Assert.DoesNotContain(_game.Shown<Button>(), button => button.Name == "Home");
        var promotion = result.FindAll<Card>().Single(card => card.Name == "CrossPromotion");
        _game.WaitUntil(() => promotion.ActiveInHierarchy);
        // Counting starts just before Escape, which must make exactly one button sound and hide
        // the promotion while the same result popup stays open.
        int sounds = Audio.Played.Count;
        _game.PressEscape();
        _game.Pass(0.5);
        Assert.Equal((1, false, result), (ClicksSince(sounds), promotion.Active, _game.Popup));
        _game.Click("Next");
        _game.WaitThroughAds(() => Scenes.Active is MenuScene);

        // Jumping to level 4 leaves 3 out of the reports. The publisher hears of all three wins,
        // but analytics has an event for levels 1 and 2 only.
        Assert.Equal(["1", "2", "4"], _game.PublisherEvents("level_complete").Select(report => (string?)report["level_num"]));
        Assert.Equal(
            [1, 1, 0], new[] { "level_complete_1", "level_complete_2", "level_complete_4" }.Select(name => _game.AnalyticsEvents(name).Count));
    }

    [Fact]
    public void AnEmptyBoosterIsBoughtOnceWhileTheLevelWaits()
    {
        Enter(level: 5).SetStock(Hint, 0).StartLevel();
        var hint = Play.GameplayUI.HintPowerUpItemUI;
        Assert.Contains("LVL 10", _game.Texts);
        Assert.Equal("+", hint.AmountBadge.Text);

        _game.Click(hint);
        // Two seconds pass with the purchase popup open, and the countdown must not move.
        int seconds = Play.CurrentCountdownSeconds;
        _game.Pass(2);
        Assert.Equal(seconds, Play.CurrentCountdownSeconds);
        DoubleClick("Buy");
        _game.WaitForNoPopup();
        // One purchase costs 120 and gives three hints: 300 - 120 = 180. Had the second click
        // bought again, 60 would be left.
        Assert.Equal((180, "3", false), (User.GetGold(), hint.AmountBadge.Text, Play.IsGamePaused));

        int items = _game.Items.Count;
        _game.Click(hint);
        // One hint takes three items off the board and one from the stock, so the badge goes from
        // 3 to 2.
        _game.WaitUntil(() => _game.Items.Count == items - 3);
        Assert.Equal("2", hint.AmountBadge.Text);
    }

    [Fact]
    public void TheHintIsOffWhileTheTrayHasNoRoomForIt()
    {
        Enter(level: 5).StartLevel();
        var hint = Play.GameplayUI.HintPowerUpItemUI;
        // A full tray disables the hint, and the paid continue must make it usable again within
        // three seconds.
        _game.FillTray();
        Assert.False(hint.Interactable);
        _game.ClickNamed("GoldContinue");
        _game.WaitUntil(() => hint.Interactable, limitSeconds: 3);
    }

    /// <summary>
    /// A popup's gold counter covers the whole of the level's gold bar and its "+", so that the screen shows one number of gold;
    /// one made a little narrower leaves the bar's end showing, one set a little low its top, and the gallery's check finds both.
    /// The menu's "+" is a little taller than its bar, and shows above and below a counter only as tall as the bar at the large size.
    /// </summary>
    [Theory]
    [InlineData("booster", 540)]
    [InlineData("time up", 540)]
    [InlineData("booster in the menu", 1080)]
    public void APopupsGoldCounterCoversTheWholeGoldBar(string popup, int screenWidth)
    {
        // The height follows from a 9:16 portrait screen: 540 gives 960, and 1080 gives 1920.
        _game.ScreenSize = (screenWidth, screenWidth * 16 / 9);
        Enter(level: 5).SetStock(Hint, 0);
        // The menu case opens the popup without any level; both other cases need a running one.
        if (popup == "booster in the menu")
            Controllers.PopupController.ShowBuyPowerUpPopup(new(Hint, ShowBuyPowerUpLocations.MainMenu));
        else
            _game.StartLevel();
        if (popup == "booster")
            _game.Click(Play.GameplayUI.HintPowerUpItemUI);
        else if (popup == "time up")
            _game.TimeOut();
        // The cast to Popup gives both branches a common type, so that the counter can be looked
        // up in either.
        var counter = (popup == "time up" ? _game.WaitFor<TimeUpPopup>() : (Popup)_game.WaitFor<BuyPowerUpPopup>()).Find<GoldCounter>()!;
        _game.Pass(1);
        _game.Frames();
        Assert.Empty(CountersOverBars.Find(_game));

        // Both values are kept so that each fault stands alone: the width is restored in the same
        // step that lowers the counter.
        var (width, position) = (counter.Width, counter.Position);
        counter.Width -= width / 10;
        _game.Frames();
        Assert.Contains(CountersOverBars.Find(_game), fault => fault.Contains("leaves", StringComparison.Ordinal));

        (counter.Width, counter.Position) = (width, position - new Vector2(0, counter.Height / 4));
        _game.Frames();
        Assert.Contains(CountersOverBars.Find(_game), fault => fault.Contains("leaves", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShopLeadsBackToTheBoosterAndThenToTheLevel()
    {
        Enter(level: 5, gold: 10).SetStock(Hint, 0).StartLevel();
        _game.Click(Play.GameplayUI.HintPowerUpItemUI);
        // Ten gold cannot pay for the booster, so Buy opens the shop. The first Escape returns to
        // the purchase popup with the level still paused, the second to the running level.
        _game.ClickNamed("Buy");
        _game.WaitFor<StorePage>();
        _game.PressEscape();
        _game.WaitFor<BuyPowerUpPopup>();
        Assert.True(Play.IsGamePaused);

        _game.PressEscape();
        _game.WaitForNoPopup();
        Assert.Equal((false, false, 10), (Play.IsGamePaused, Controllers.PopupController.IsBackdropShown, User.GetGold()));
    }

    [Fact]
    public void LeavingTheShopThroughItsSubscriptionRowStillLeadsBackToTheContinueOffer()
    {
        Enter(level: 5, gold: 10).StartLevel().TimeOut();
        _game.ClickNamed("GoldContinue");
        // The row is switched on and moved to the front so that Join can be clicked whatever state
        // the shop gave it.
        var row = _game.WaitFor<StorePage>().FindAll<GameButton>().Single(button => button.Text == "Join").FindAncestor<PackRow>()!;
        (row.Active, row.SiblingIndex) = (true, 0);
        _game.Click("Join");
        _game.WaitFor<SubscriptionAdvancedOfferPopup>();
        _game.PressEscape();
        _game.WaitFor<TimeUpPopup>();
    }

    [Fact]
    public void ChosenBoostersActAtTheStartStayChosenAndAreDroppedWhenTheyRunOut()
    {
        Enter(level: 20).SetStock(ExtraTime, 0).ReachPreLevelPopup();
        // With no stock, the first press leads to the purchase; the press after Buy selects the
        // booster.
        _game.ClickNamed("ExtraTimeButton");
        _game.ClickNamed("Buy");
        _game.ClickNamed("ExtraTimeButton");
        _game.ClickNamed("MagnetButton");
        _game.PressPlay();
        var stats = Play.LevelTrackingStats;
        // The magnet takes 15 items at the start and extra time adds 60 seconds. The range allows
        // for one second already counted down.
        Assert.Equal(stats.itemStartCount - 15, _game.Items.Count);
        Assert.InRange(Play.CurrentCountdownSeconds - stats.calculatedStartLevelTime, 59, 60);
        // The three bought ExtraTime boosters are down to 2 after one use.
        Assert.Equal((2, 2), (Stock(Magnet), Stock(ExtraTime)));

        // The selection has to survive both leaving the level and a restart of the game.
        QuitThroughPause();
        _game.Relaunch();
        var toggles = _game.ReachPreLevelPopup().FindAll<PreLevelPowerUpItemUI>();
        Assert.Equal([true, true], toggles.Select(toggle => toggle.IsPowerUpSelected));

        // With its stock at zero the magnet does not act, so all items are there, and it drops out
        // of the remembered selection while ExtraTime stays.
        _game.SetStock(Magnet, 0).StartLevel();
        Assert.Equal(Play.LevelTrackingStats.itemStartCount, _game.Items.Count);
        Assert.Equal([ExtraTime], User.GetLastSelectedPreLevelPowerUps());
    }

    [Fact]
    public void AReplayInTheMiddleOfTheMagnetStartsOverCleanly()
    {
        Enter(level: 15);
        Controllers.PowerUpController.SetSelected(Magnet, true);
        // Waiting until a MagnetItem holds a PairMatchItem makes sure that the replay interrupts
        // the magnet at work.
        _game.OpenLevel().WaitThroughAds(() => Scenes.Find<MagnetItem>()?.Find<PairMatchItem>() is not null);
        _game.ClickNamed("Pause");
        _game.Click("Replay");
        _game.Click("Quit");
        // The magnet is still selected from the first start, so this press takes it off; otherwise
        // the new level would begin with fewer items.
        _game.ClickNamed("MagnetButton");
        Assert.True(Play.IsGamePaused);
        _game.PressPlay();

        Assert.Null(Scenes.Find<MagnetItem>());
        // The first start and the replay each cost a life, which takes 5 to 3. Items are counted
        // in the whole gameplay tree, where leftovers of the interrupted run would raise the
        // number.
        Assert.Equal((Play.LevelTrackingStats.itemStartCount, 3), (_game.Gameplay.FindAll<PairMatchItem>().Count, Lives));
    }

    [Fact]
    public void ALostLevelGoesOnForGoldAndIsGivenUpPastTheWarning()
    {
        Enter(level: 5, gold: 150).StartLevel().TimeOut();
        _game.WaitFor<TimeUpPopup>();
        Assert.Contains("Time is Up!", _game.Texts);
        // The continue costs 100, so 150 becomes 50, and the countdown restarts at 60 seconds.
        DoubleClick("GoldContinue");
        Assert.Equal((50, 60), (User.GetGold(), Play.CurrentCountdownSeconds));

        _game.WaitForNoPopup();
        _game.FillTray();
        _game.WaitForText("Out of Boxes!");
        _game.WaitForText("+10");
        // The remaining 50 gold is less than the price of 100, so this press leads to the shop
        // instead of back to the level.
        _game.ClickNamed("GoldContinue");
        _game.WaitFor<StorePage>();
        _game.PressEscape();
        // After Escape and one press of the close button the offer is still there, now with its
        // warning; only the next press gives the level up.
        var offer = _game.WaitFor<TimeUpPopup>();
        _game.PressEscape();
        _game.Click<CloseButton>();
        Assert.Equal("You will lose your level progress!", offer.Warning.Text);
        _game.Click<CloseButton>();
        _game.WaitForText("Level Failed");
        Assert.Equal(4, Lives);

        _game.Click("Remove Ads");
        _game.WaitFor<SubscriptionAdvancedOfferPopup>();
        _game.Click<CloseButton>();
        _game.WaitFor<LevelEndPopup>();
        // Trying again starts level 5 once more and costs another life, so 4 becomes 3.
        _game.ReachPreLevelPopup();
        _game.PressPlay();
        Assert.Equal((5, 3), (User.GetUserLevel(), Lives));
        // The loss that was continued is reported as a level_step, the final one as a level_fail.
        // Assert.Single also demands that each was sent just once.
        Assert.Equal(["TimeOver", "FullTray"], new[] { "level_step", "level_fail" }.Select(
            name => (string?)Assert.Single(_game.PublisherEvents(name))["additional_data"]!["fail_reason"]));
    }

    [Fact]
    public void TheVideoContinueIsCountedAndAFailedOneLetsThePlayerGiveUp()
    {
        Enter(level: 5).WaitForAds().StartLevel().TimeOut();
        _game.ClickNamed("VideoContinue");
        _game.WatchAd();
        _game.WaitForPlay().WaitForNoPopup();
        // The video leaves the 300 gold untouched and is counted in two places, the level's stats
        // and the stored preference.
        Assert.Equal((300, 1, 1), (User.GetGold(), Play.LevelTrackingStats.continuesUsed, Prefs.GetInt("TimeUpRVCount")));

        _game.WaitForAds().TimeOut();
        _game.ClickNamed("VideoContinue");
        // No ad is watched this time. The close button stays hidden for four seconds, until the ad
        // reports that it was closed without a reward.
        _game.Pass(4);
        var giveUp = _game.Popup!.Find<CloseButton>()!;
        Assert.False(giveUp.Active);
        Controllers.AdvertisementController.TriggerOnRewardedAdClosed();
        _game.Frames(2);
        Assert.True(giveUp.Active);
    }

    [Fact]
    public void TheFreeGoldOfTheOfferCountsUpToTheTrueBalance()
    {
        Enter(level: 5, gold: 93).WaitForAds().StartLevel().TimeOut();
        int videosLeft = User.GetRewardedVideoRemainingLimit();
        _game.ClickNamed("FreeGold");
        _game.WatchAd();
        // The free gold is 10, so the text must end at 103, and one video is taken off the
        // remaining limit.
        _game.WaitForText("103");
        Assert.Equal(videosLeft - 1, User.GetRewardedVideoRemainingLimit());
    }

    [Fact]
    public void LivesRunOutComeBackWithTimeAndAreRefilledForGold()
    {
        Enter(level: 3).StartLevel();
        _game.ClickNamed("Pause");
        _game.Click("Home");
        // Home only asks for confirmation; Stay returns to the pause popup with the level still
        // paused.
        _game.Click("Stay");
        _game.WaitFor<PauseGamePopup>();
        Assert.True(Play.IsGamePaused);
        _game.Click("Continue");
        _game.WaitThroughAds(() => !Play.IsGamePaused);
        QuitThroughPause();
        // The quit above cost the first life and these four cost the rest, so Play then meets the
        // popup for no lives.
        for (int life = 0; life < 4; life++)
        {
            _game.StartLevel();
            QuitThroughPause();
        }

        _game.DismissPopups().Click(_game.Menu.MainMenuPage.PlayButton);
        _game.WaitFor<LifePopup>();
        // Assert.Subset takes the larger set first: the three texts must be on screen, and others
        // may be as well.
        Assert.Subset(_game.Texts.ToHashSet(), new HashSet<string> { "No More Lives", "+5", "125" });

        // 1800 seconds away bring back exactly one life, which the next level uses up again.
        _game.Relaunch(TimeSpan.FromSeconds(1800));
        Assert.Equal("1", _game.Menu.LifeBarUI.AmountText);
        _game.StartLevel();
        QuitThroughPause();
        _game.DismissPopups().ClickNamed("AddLife");
        DoubleClick("Refill");
        _game.WaitForText("FULL");
        // The refill costs 125, so 300 becomes 175; charging for both clicks would leave 50.
        Assert.Equal((175, 5), (User.GetGold(), Lives));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TryingAgainWithoutLivesWaitsForOneOrGoesHome(bool waits)
    {
        Enter(level: 3).StartLevel().TimeOut();
        // The lives left after the loss are taken away, so Try Again has none to spend.
        Controllers.LifeController.LooseLife(5);
        _game.ReachResult();
        _game.Click("Try Again");
        _game.WaitFor<LifePopup>();
        // Thirty minutes away restore a life and lead on to the pre-level popup; Escape gives up
        // waiting and leads to the menu.
        if (waits)
        {
            _game.StepAway(TimeSpan.FromMinutes(30));
            _game.WaitFor<PreLevelPowerUpPopup>();
        }
        else
        {
            _game.PressEscape();
            _game.WaitThroughAds(() => Scenes.Active is MenuScene);
        }
    }

    /// <summary>
    /// Nothing of a level left holds on to its toys: once the model library forgets its models as well, the meshes and shadow meshes
    /// of the levels played before are collected, but for the kinds that the open level shows too.
    /// </summary>
    [Fact]
    public void TheMeshesOfLevelsLeftAreLetGo()
    {
        Enter(level: 5);
        List<(string Name, WeakReference<Mesh> Mesh)> left = [];
        // PlayAndWin and MeshesShown are kept from being inlined, so no strong reference in their
        // locals lingers in this method's frame and keeps a mesh alive.
        foreach (int level in (int[])[5, 6])
            left.AddRange(PlayAndWin(level));

        _game.StartLevel(7);
        var open = MeshesShown();
        ModelLibrary.ForgetAll();
        // The second collection frees what only became unreachable once the finalizers of the
        // first had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(open, shown => Assert.True(shown.Mesh.TryGetTarget(out _), $"{shown.Name} is still shown."));
        // Kinds that the open level shows too are left out by name, as their meshes may rightly be
        // alive.
        HashSet<string> stillShown = [.. open.Select(shown => shown.Name)];
        var leftBehind = left.Where(shown => !stillShown.Contains(shown.Name)).ToList();
        // Without this check the next one would pass even if no kind were left to examine.
        Assert.NotEmpty(leftBehind);
        Assert.Empty(leftBehind.Where(shown => shown.Mesh.TryGetTarget(out _)).Select(shown => shown.Name).Distinct());
    }

    /// <summary>Plays a level through a match to the win, and returns the meshes that it showed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(string Name, WeakReference<Mesh> Mesh)> PlayAndWin(int level)
    {
        _game.StartLevel(level);
        var shown = MeshesShown();
        // A match needs three items of one kind; First throws if no kind has that many.
        _game.Match(_game.Items.GroupBy(item => item.PairMatchItemType).First(kind => kind.Count() >= 3).Key);
        _game.WinLevel();
        return shown;
    }

    /// <summary>The meshes of the models that the open scene shows, and their shadow meshes, held weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference<Mesh> Mesh)> MeshesShown() =>
    [
        .. Scenes.Active.FindAll<ModelView>().Select(view => view.Model).OfType<Model>().SelectMany(model =>
            new[] { model.Mesh, model.Mesh.Coarse }.Select(mesh => (model.Name, new WeakReference<Mesh>(mesh)))),
    ];

    private static int Stock(PowerUpTypes booster) => Controllers.PowerUpController.GetStock(booster);

    private GameDriver Enter(int level, int gold = 300)
    {
        // The launch comes first, because gold is set through the running game's UserController.
        _game.LaunchToMenu().StandAtLevel(level);
        User.SetGold(gold);
        return _game;
    }

    private void DoubleClick(string name)
    {
        var button = _game.WaitFor<Button>(candidate => candidate.Name == name);
        _game.Pass(0.3);
        // The position is read once and used for both clicks, so the second lands there even if
        // the first closed or moved the button.
        var point = button.ScreenPosition;
        _game.ClickAt(point);
        _game.ClickAt(point);
    }

    private void QuitThroughPause()
    {
        _game.ClickNamed("Pause");
        _game.Click("Home");
        _game.Click("Quit");
        // The menu scene can be active while the switch is still running, so the wait covers both
        // before the next step clicks anything.
        _game.WaitThroughAds(() => Scenes.Active is MenuScene && !Controllers.SceneLoadingController.IsSwitching);
    }
}
