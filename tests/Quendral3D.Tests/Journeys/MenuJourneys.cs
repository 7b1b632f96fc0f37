/*
 * Follows what the main menu does around a level and across restarts: resuming a saved board,
 * lives, gold help, login days, the level map and Escape. The tests begin in a synced menu and
 * change the world through the driver, by relaunching after a span of time, editing the backend's
 * data or stopping the backend. They then compare the screen, the game's controllers and the
 * backend's record of the player. LeaveLevelFiveFor prepares a saved board, while SendGoldHelp and
 * SkipToGoldHelp set up gold help and reach its popup.
 */
using System.Text.RegularExpressions;

namespace Quendral3D.Tests;

/// <summary>A player leaves the menu and comes back to it.</summary>
public sealed class MenuJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu().WaitForSync();

    private static UserController User => Controllers.UserController;

    private static SaveProgressController Snapshots => Controllers.SaveProgressController;

    /// <summary>
    /// The page is looked up on each use, because a relaunch or a reopened menu may replace it.
    /// </summary>
    private MainMenuPage Page => _game.Menu.MainMenuPage;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerWinsTheFirstLevelAndComesHome()
    {
        Assert.Equal(("1", "300", null), (Page.LevelBadge.Text, _game.Menu.GoldBarUI.Text, _game.Popup));
        Assert.Equal(0.1082f, Page.LevelBadge.FillAmount, tolerance: 1e-5f);
        Assert.Contains("FULL", _game.Texts);

        _game.Click(Page.PlayButton);
        _game.WaitFor<PreLevelPowerUpPopup>();
        Assert.Contains("Level 1", _game.Texts);
        Assert.NotEmpty(_game.Shown<CloseButton>());
        _game.Click("Play");
        _game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        _game.WaitForPlay().WinLevel();
        _game.ReachResult();
        _game.ClickNamed("Home");
        _game.WaitThroughAds(() => Scenes.Active is MenuScene && !Controllers.SceneLoadingController.IsSwitching);
        // The menu has been shown twice, at the start and after the win.
        Assert.Equal(("2", 2), (Page.LevelBadge.Text, Controllers.SessionDataController.MainMenuShowAmount));
    }

    [Fact]
    public void ABoardLeft59MinutesAgoIsResumed()
    {
        int items = LeaveLevelFiveFor(minutes: 59);
        // A board young enough to resume goes straight to the gameplay scene, without the
        // pre-level popup.
        _game.Click(Page.PlayButton);
        Assert.Null(_game.Popup);
        _game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        Assert.Equal(items, _game.WaitForPlay().Items.Count);
    }

    [Fact]
    public void ABoardLeft61MinutesAgoIsReportedAndDeleted()
    {
        int items = LeaveLevelFiveFor(minutes: 61);
        // Two minutes more than in the test above and the board has expired: Play offers a fresh
        // start, the old board is reported as a failed level with its remaining items, and its
        // file is gone.
        _game.WaitForAds().Click(Page.PlayButton);
        _game.WaitFor<PreLevelPowerUpPopup>();

        string report = Assert.Single(_game.PublisherEvents("level_fail")).ToJsonString();
        Assert.Contains("\"fail_reason\":\"ProgressExpired\"", report);
        Assert.Contains($"\"total_items_remaining\":{items}", report);
        Assert.False(Snapshots.IsProgressDataExistInLocal());
    }

    [Fact]
    public void WithoutLivesASavedBoardResumesButAMapTileDoesNotGetThrough()
    {
        int items = LeaveLevelFiveFor(minutes: 1);
        Controllers.LifeController.LooseLife(Controllers.LifeController.MaxLife);
        _game.Click(Page.LevelBadge);
        // A map tile would start a new level, which needs a life, so the selection stays at 1.
        _game.Click(Tile(4));
        _game.WaitForText("No More Lives");
        Assert.Equal(1, Controllers.SessionDataController.MapSelectedLevel);

        // The saved board paid its life when it first began.
        _game.DismissPopups().PressEscape();
        _game.Click(Page.PlayButton);
        _game.WaitForPlay();
        Assert.Equal((items, 0), (_game.Items.Count, Controllers.LifeController.GetCurrentLife()));
    }

    [Fact]
    public void TheLifeBarAndTheLifePopupCountDownTogether()
    {
        Controllers.LifeController.LooseLife(Controllers.LifeController.MaxLife);
        // The fraction of a second puts the opening of the popup out of step with the life bar's
        // own countdown.
        _game.Pass(0.43);
        _game.Click(Page.PlayButton);
        _game.WaitForText("No More Lives");
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            _game.Frames();
            // Bar and popup must show one and the same time in each of the 180 frames; two
            // different texts, or none, fail.
            Assert.Single(_game.Texts.Where(text => Regex.IsMatch(text, @"^\d\d:\d\d$")).Distinct());
        }
    }

    /// <summary>
    /// Of the four files, only the third, with items and the player's level 1, is offered. Without
    /// items a timestamp of 0 keeps the file and 5 removes it; a board of level 2 is removed as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("""{"LevelId":1,"SaveTimestamp":5,"LevelTrackingStats":null,"ProgressItems":null,"PowerUpsUsed":null}""", false, false)]
    [InlineData("""{"LevelId":1,"SaveTimestamp":0,"ProgressItems":null}""", false, true)]
    [InlineData("""{"LevelId":1,"SaveTimestamp":0,"ProgressItems":[{}]}""", true, true)]
    [InlineData("""{"LevelId":2,"SaveTimestamp":0,"ProgressItems":[{}]}""", false, false)]
    public void OnlyAUsableBoardOfTheCurrentLevelIsOffered(string file, bool isOffered, bool isKept)
    {
        DataFolder.WriteText(SaveProgressController.FileName, file);
        // The order matters: the availability check may delete the file, and tuple elements are
        // evaluated from left to right.
        Assert.Equal((isOffered, isKept), (MainMenuPage.IsCurrentProgressDataAvailable(), Snapshots.IsProgressDataExistInLocal()));
    }

    [Fact]
    public void GoldHelpIsGrantedOnceAndOnlyWhenTheBackendAgrees()
    {
        SendGoldHelp(30);
        _game.Sync();
        Prefs.Delete("TOSUpdate");
        // The registration day moves back by one in the backend and in the local record alike, so
        // that a sync finds them in agreement.
        _game.Backend.Api.Transact(db => db.Player(User.GetUserId()).data.registerDay--);
        _game.RelaunchWithRecord(user => (user.RegisterDay, user.SkipItsTutorialSeen) = (user.RegisterDay - 1, false));
        Assert.Equal(1, User.GetLastRetentionSendDay());

        // The introduction waits behind an offer; a switch of scene drops it, and it comes back once, notices or not.
        Assert.False(User.GetSkipItsTutorialSeen());
        User.SetSkipIts(User.GetSkipIts() + 1);
        _game.ReopenMenu();
        Type[] notices = [typeof(SkipItsTutorialPopup), typeof(TermsOfServiceUpdatePopup)];
        // Other popups are filtered out, but the two notices must each appear once and in this
        // order.
        Assert.Equal(notices, SkipToGoldHelp().Where(notices.Contains));

        // With the backend down the claim must fail without a trace: gold stays at 300 and the 30
        // keep waiting.
        _game.WaitForSync().Backend.Stop();
        _game.Click("Claim");
        _game.WaitForText("Server Error!\nTry Again Later");
        Assert.Equal((300, 30), (User.GetGold(), User.GetWaitingGoldHelpCount()));

        _game.Backend.Start();
        // Seven more arrive at the backend before the claim. Only the 30 known to the game are
        // paid, giving 330, and the 7 are still waiting after the sync and relaunch.
        SendGoldHelp(7);
        _game.ReopenMenu();
        SkipToGoldHelp();
        _game.Click("Claim");
        _game.WaitUntil(() => _game.Menu.GoldBarUI.Text == "330");

        _game.WaitUntil(Controllers.NetworkController.IsNetworkConnected);
        _game.Sync();
        _game.Relaunch();
        Assert.Equal((330, 330, 7), (User.GetGold(), _game.BackendPlayer.data.gold, User.GetWaitingGoldHelpCount()));
    }

    [Fact]
    public void ARepeatedClaimOfGoldHelpOnlyClearsIt()
    {
        SendGoldHelp(30);
        _game.Sync();
        // The second claim is sent before the first can be answered; paying both would give 360
        // instead of 330.
        WaitingGoldHelp.Claim();
        WaitingGoldHelp.Claim();
        _game.Pass(1);
        Assert.Equal((330, 0, 0), (User.GetGold(), User.GetWaitingGoldHelpCount(), _game.BackendPlayer.data.waitingGoldHelp));
    }

    [Fact]
    public void GoldHelpWhoseReplyWasLostIsPaidOnceAtTheNextVisit()
    {
        SendGoldHelp(30);
        _game.Sync();
        // The backend carries out the claim but its reply is lost, so after the sync nothing is
        // waiting although gold is still 300.
        _game.FailNextReply(HelpEndpoints.ClaimWaitingGoldHelp);
        WaitingGoldHelp.Claim();
        _game.WaitForText("Server Error!\nTry Again Later");
        _game.DismissPopups().Sync();
        Assert.Equal((300, 0), (User.GetGold(), User.GetWaitingGoldHelpCount()));

        // The first visit pays the missing 30 and the second must not pay them again.
        for (int visit = 0; visit < 2; visit++)
        {
            _game.ReopenMenu().Pass(1);
            Assert.Equal(330, User.GetGold());
        }
    }

    [Fact]
    public void LoginDaysCountOnceAndOnlyMilestoneDaysAreReported()
    {
        // The days away add up to 0, 2, 5 and 7 since registration. Each visit on a new day adds
        // one login day, whatever the gap, while the reported milestone moves to 2, stays there on
        // day 5 and reaches 7 on day 7.
        foreach (var (daysAway, loginDays, milestone) in new[] { (0, 1, 0), (2, 2, 2), (3, 3, 2), (2, 4, 7) })
        {
            _game.Relaunch(TimeSpan.FromDays(daysAway));
            Assert.Equal((loginDays, milestone), (User.GetConsecutiveLoginDays(), User.GetLastRetentionSendDay()));
        }
    }

    [Theory]
    [InlineData(ProductTypes.RemoveAds)]
    [InlineData(ProductTypes.RemoveAdsOffer)]
    public void WhicheverPurchaseRemovesAdsHidesTheButton(ProductTypes product)
    {
        Assert.True(GameDriver.IsShown(Page.RemoveAdsButton));
        _game.WaitForStore().Buy(product);
        Assert.False(Page.RemoveAdsButton.Active);
    }

    [Fact]
    public void TheMapOpensAtTheCurrentLevelAndReusesItsTiles()
    {
        _game.StandAtLevel(27).Click(Page.LevelBadge);
        Assert.True(Tile(27).IsCurrent);
        Assert.Equal((true, false), (Tile(26).Interactable, Tile(28).Interactable));
        Assert.Equal(("#3a3a3a", "#7e4da4"), (Tile(28).Color.ToHex(), Tile(39).Color.ToHex()));
        // Levels 21 to 35 are checked, each pointing along the unit vector to the next, so tile 36
        // is needed too.
        foreach (int level in Enumerable.Range(21, 15))
            Assert.Equal(Tile(level).Direction, Vector2.Normalize(Tile(level + 1).Position - Tile(level).Position));

        _game.Click(Tile(26));
        Assert.Equal(26, Controllers.SessionDataController.MapSelectedLevel);

        // The tiles are noted before scrolling; finding the same list at level 65 proves that they
        // were reused rather than created anew.
        var tiles = Page.FindAll<LevelMapItem>();
        var map = _game.WaitFor<LevelMapUI>();
        // The limit of 20 turns ends the loop if level 65 never appears; the lookup of its tile
        // then fails the test.
        for (int turns = 0; turns < 20 && !_game.Shown<LevelMapItem>().Exists(tile => tile.Level == 65); turns++)
            _game.Wheel(map, 2);
        Assert.False(Tile(65).Interactable);
        Assert.Equal(tiles, Page.FindAll<LevelMapItem>());

        _game.PressEscape();
        Assert.Equal((true, null), (map.IsDestroyed, _game.Popup));
    }

    [Fact]
    public void EscapeLeadsHomeAndThenAsksBeforeQuitting()
    {
        _game.OpenPage(MenuPages.LifeMenu);
        _game.PressEscape();
        _game.WaitUntil(() => _game.Menu.MenuUI.CurrentMenuPage == MenuPages.MainMenu);
        _game.PressEscape();
        _game.WaitFor<GenericConfirmPopup>();
        // Escape closes the question without confirming it, so neither quitting nor going to the
        // background may have been requested.
        _game.PressEscape();
        _game.WaitForNoPopup();
        Assert.False(Runtime.IsQuitRequested || Runtime.IsBackgroundRequested);

        _game.PressEscape();
        _game.Click("Confirm");
        _game.WaitUntil(() => Runtime.IsQuitRequested);
    }

    [Fact]
    public void FullRailsCoverNeitherEachOtherNorThePagesButtons()
    {
        var bars = Page.FindAll<SideBar>();
        // All bars are switched on for the fullest case, and the layout is rebuilt before any
        // rectangle is read, as the old ones would not include them.
        bars.ForEach(bar => bar.Active = true);
        Page.RebuildLayout();
        // A button inside another one overlaps its parent by design, so only the outermost are
        // compared.
        var buttons = Page.FindAll<Button>().FindAll(button => button.Active && button.FindAncestor<Button>() is null);
        Assert.Empty(
            from bar in bars
            where bar.Active
            from other in buttons
            where other != bar && !other.ScreenRect.Intersect(bar.ScreenRect).IsEmpty
            select $"{bar.Name} covers {other.Name}");
    }

    /// <summary>
    /// The short limit makes a tile that the map does not currently hold fail quickly.
    /// </summary>
    private LevelMapItem Tile(int level) => _game.WaitFor<LevelMapItem>(tile => tile.Level == level, limitSeconds: 1);

    /// <summary>
    /// Only the backend's record changes here; the game learns of the gold at its next exchange
    /// with the backend.
    /// </summary>
    private void SendGoldHelp(int gold) => _game.Backend.Api.Transact(db => db.Player(User.GetUserId()).data.waitingGoldHelp += gold);

    /// <summary>Closes the popups that come before the gold help, and gives their types.</summary>
    private List<Type> SkipToGoldHelp()
    {
        List<Type> skipped = [];
        while (_game.Popup is not GoldHelpPopup)
        {
            // If no popup is left before the gold help appears, this throws, so the loop cannot
            // run forever.
            skipped.Add(_game.Popup!.GetType());
            Controllers.PopupController.CloseActivePopupImmediate();
        }

        return skipped;
    }

    /// <summary>Closes the window after one match and comes back later; gives the number of items that were left.</summary>
    private int LeaveLevelFiveFor(int minutes)
    {
        // StartLevel runs before its argument-bearing Match reads Items, so the chosen kind comes
        // from the new board.
        _game.StartLevel(5).Match(_game.Items[0].PairMatchItemType);
        // The matched items need a moment to leave the board, or the count would differ from the
        // one that is saved.
        _game.Pass(1);
        int items = _game.Items.Count;
        _game.Relaunch(TimeSpan.FromMinutes(minutes));
        _game.DismissPopups();
        return items;
    }
}
