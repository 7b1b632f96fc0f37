/*
 * Plays the seasonal event through a complete running game: a test launches at a fixed date, acts
 * through clicks, ads, purchases or direct controller calls, and then reads the result from the
 * controllers and the screen. GameDriver moves time on, so a step that needs an ad, the store, a
 * sync or a popup first waits for it. xUnit builds a new instance for each test, which gives it a
 * fresh game, and Dispose closes that game. Tests that begin mid-event write progress straight
 * into the player's data instead of playing up to it.
 */
namespace Quendral3D.Tests;

/// <summary>A player climbs a seasonal event and takes its offers.</summary>
public sealed class SeasonalEventJourneys : IDisposable
{
    private const string Winter = "2030-01-16 12:00";

    private readonly GameDriver _game = new();

    /// <summary>
    /// Looked up again on each use rather than kept, so a test can go on using it after a relaunch
    /// without holding a controller from the earlier run.
    /// </summary>
    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    private static UserController User => Controllers.UserController;

    private static SeasonalEventProgressDTO Progress => User.GetSeasonalEventProgress();

    /// <summary>
    /// Sorting by type gives a stock the same index in two readings, and the new array is a
    /// snapshot that later rewards do not alter. Index 0 is the lowest power-up type.
    /// </summary>
    private static int[] Boosters => [.. User.GetPowerUpList().OrderBy(stock => stock.powerUpType).Select(stock => stock.powerUpAmount)];

    private SeasonalEventBarUI Bar => _game.Menu.Find<SeasonalEventBarUI>()!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("2027-01-04 00:00:00", "winter", "DarizInCamp")]
    [InlineData("2031-10-15 12:00", "warm", "DarizInSpace")]
    [InlineData("2037-07-22 12:00", "summer", "DarizInCamp")]
    public void EveryDateHasTwoEventsThatAnnounceThemselvesOnce(string date, string look, string variant)
    {
        _game.LaunchIntoEvents(date);
        // The variant decides which of the two cyclic events must be running: streak for
        // DarizInSpace, item collection for the other rows.
        CyclicEventController cyclic = variant == "DarizInSpace"
            ? Controllers.StreakEventController
            : Controllers.ItemCollectEventController;

        // Checks two things at once: a seasonal starter popup must turn up, and it must be the
        // colour version exactly when the look is "warm". For the 2031 date both sides are true,
        // for the other two both are false.
        Assert.Equal(look == "warm", _game.SkipPopupsUntil<SeasonalStarterPopup>() is ColorSeasonalEventStarterPopup);
        Assert.Contains(Seasonal.GetEventTitle(), _game.Texts);
        _game.SkipPopupsUntil<CyclicEventStarterPopup>();
        Assert.Equal((look, variant), (Progress.eventConfigID, cyclic.CurrentEventUIConfig.EventConfigID));
        Assert.True(cyclic.IsEventActive() && GameDriver.IsShown(Bar.Panel));

        _game.Relaunch();
        // Closes popups one after another with half a second between them, because closing one may
        // bring up the next. Either starter popup showing a second time fails the test; the loop
        // ends once no popup follows.
        for (; _game.Popup is { } popup; _game.Pass(0.5))
        {
            Assert.False(popup is SeasonalStarterPopup or CyclicEventStarterPopup);
            popup.ClosePopup();
        }
    }

    [Fact]
    public void AWonLevelClimbsTheLadderAndAVideoDoublesAStep()
    {
        _game.LaunchIntoEvents(Winter, level: 9).StartLevel();
        _game.Match(_game.Items[0].PairMatchItemType);
        var stats = _game.Play.LevelTrackingStats;
        Assert.Equal((1, 1), (stats.seasonalEventScore, stats.seasonalEventBaseScore));
        // Writes the score of 35 matches directly. Score and base score are set together, as the
        // single real match above raised both to 1.
        stats.seasonalEventScore = stats.seasonalEventBaseScore = 35;
        _game.WinLevel();

        _game.SkipPopupsUntil<SeasonalEventLevelEndPopup>();
        var (gold, hints) = (User.GetGold(), Boosters[0]);
        Assert.Contains(_game.Texts, text => text.EndsWith("+70 Instead?", StringComparison.Ordinal));
        // Escape must leave the popup open, since "No Thanks" is still there to click. Declining
        // the +70 keeps the score at 35.
        _game.PressEscape();
        _game.Click("No Thanks");
        // The video doubles the first step's gold to 20; the second step, claimed without a video,
        // gives one hint.
        _game.WaitForAds().Click("Double");
        _game.WatchAd();
        _game.WaitForText("20");
        _game.Click("Claim");
        _game.WaitForText("+1");
        _game.Click("Claim");
        _game.WaitUntil(() => _game.Popup is not SeasonalEventLevelEndPopup);

        Assert.Equal((gold + 20, hints + 1, 35), (User.GetGold(), Boosters[0], Progress.leaderboardScore));
        _game.ReopenMenu();
        // Of the 35 matches, 30 were used up by the two claimed steps, which leaves 5 towards the
        // next step of 40.
        Assert.Equal("5/40", Bar.Panel.Text);
    }

    [Fact]
    public void AnOfferThatIsTakenRaisesTheScoreAndTheLastStepEndsOnComplete()
    {
        _game.LaunchIntoEvents(Winter).DismissPopups().WaitForAds();
        (Progress.currentRewardIndex, Progress.currentMatches) = (11, 480);
        // Marks steps 0 to 10 as claimed, so that index 11 is the one still open. What the popup
        // adds to the 480 matches must finish it, as the grand prize is expected next.
        Progress.seasonalEventClaimedRewardIndexes.AddRange(Enumerable.Range(0, 11));
        Controllers.PopupController.ShowSeasonalEventLevelEndPopup(new(false, false, 16, 16, null, null));

        _game.Click("Activate");
        _game.WatchAd();
        _game.WaitForText("Grand\nPrize!");
        Assert.Equal("Complete", _game.Popup!.Find<SeasonalEventProgressPanel>()!.Text);
        _game.Click("Claim");
        _game.WaitForNoPopup();

        // The video doubles the level's 16 to 32. The booster then runs although
        // rvBoosterActivations still reads 0.
        Assert.Equal((32, 0), (Progress.leaderboardScore, Progress.rvBoosterActivations));
        Assert.True(Seasonal.IsRVBoosterActive() && Seasonal.IsGrandPrizeClaimed());
    }

    [Fact]
    public void ABundleBoughtAfterALevelRaisesItsScoreEvenAfterARefusedAttempt()
    {
        _game.LaunchIntoEvents(Winter).DismissPopups().WaitForStore();
        // The level ends with a score of 70 on a base of 35, and the bundle must raise that score
        // to 140.
        Controllers.PopupController.ShowSeasonalEventLevelEndPopup(new(true, false, 70, 35, null, null));
        var buy = _game.SkipPopupsUntil<SeasonalEventLevelEndPopup>().Find<PriceButton>()!;

        // The store refuses a second purchase before it starts.
        Controllers.PurchaseController.BuyProduct(ProductTypes.Gold150);
        // Calls the handler directly while the Gold150 purchase is still unanswered, so this
        // attempt is refused. The button must be usable again straight away, or the player could
        // not try once more.
        buy.OnClick!();
        Assert.True(buy.Interactable);
        // Cancels the Gold150 sheet, which frees the store for the real purchase below.
        _game.AnswerPurchaseSheet(buy: false);

        _game.Click(buy);
        _game.AnswerPurchaseSheet();
        _game.WaitForText("Double");
        Assert.Equal((140, true), (Progress.leaderboardScore, Seasonal.IsIAPMultiplierPurchased()));
    }

    [Fact]
    public void MultipliersAddUpAndALostBonusCanBeBoughtBack()
    {
        _game.LaunchIntoEvents(Winter, level: 9).DismissPopups().WaitForAds().WaitForStore();
        var (gold, boosters) = (User.GetGold(), Boosters);
        _game.Click(Bar.Button);
        _game.Click("Add 30m");
        _game.WatchAd();
        _game.ClickNamed("BonusToggle");
        _game.Pass(0.3);
        _game.ClickNamed("BuyBonus");
        _game.ClickNamed("BuyMultiplier");
        _game.Click(_game.SkipPopupsUntil<SeasonalEventIAPOfferPopup>().Find<PriceButton>()!);
        _game.AnswerPurchaseSheet();
        _game.WaitUntil(() => _game.Popup is not SeasonalEventIAPOfferPopup);

        // 30 gold is spent on the way and the bundle brings 200, so a start of 300 would end at
        // 470. One match now scores 5 with the multipliers added together.
        Assert.Equal((5, gold - 30 + 200), (Seasonal.GetMatchScore(), User.GetGold()));
        Assert.Equal(boosters.Select(amount => amount + 1), Boosters);
        // The bundle's multiplier lasts an hour; the 10 seconds of slack cover the time the game
        // runs before this check.
        Assert.InRange(Seasonal.GetRemainingTimestampToIAPMultiplierFinish(), 3590, 3600);
        var shopRow = _game.Menu.Find<SeasonalEventStoreOfferUI>()!;
        Assert.Equal((true, ProductTypes.SeasonalEvent2), (shopRow.Active, shopRow.Find<PriceButton>()!.Product));

        _game.StartLevel();
        // A single frame of 31 minutes runs past the 30 minutes the video added, while the
        // bundle's hour goes on. The menu must then warn about the lost bonus.
        _game.Host.Frame(TimeSpan.FromMinutes(31).TotalSeconds);
        _game.Pass(2);
        _game.ReopenMenu().SkipPopupsUntil<SeasonalEventMultiplierTimeoutWarningPopup>();
        gold = User.GetGold();
        _game.Click("25   Add 30m");
        Assert.Equal((3, gold - 25), (Seasonal.GetCurrentRVBoosterMult(), User.GetGold()));
        // Once the bonus is bought back for 25 gold, reopening the menu must not warn again.
        Assert.IsNotType<SeasonalEventMultiplierTimeoutWarningPopup>(_game.ReopenMenu().Popup);
    }

    [Fact]
    public void OnlyASeasonalBundleCountsAndItCountsWithoutItsView()
    {
        _game.LaunchIntoEvents(Winter).DismissPopups().WaitForStore();
        Controllers.PopupController.ShowSeasonalEventIAPOfferPopup(null);
        var popup = _game.SkipPopupsUntil<SeasonalEventIAPOfferPopup>();
        _game.Click(popup.Find<PriceButton>()!);
        _game.AnswerPurchaseSheet(buy: false);
        // A cancelled purchase must also clear the popup's loading sign.
        Assert.False(popup.Find<Preloader>()!.Active);

        // A gold pack bought while the offer is open must neither close the offer nor raise the
        // multiplier tier.
        _game.Buy(ProductTypes.Gold150);
        _game.Pass(0.5);
        Assert.Equal((popup, 0), (_game.Popup, Progress.matchMultiplierTier));

        // Both bundles are bought with the offer popup closed, so the tier has to be raised
        // without that view. The relaunch shows that the tier and the 180 minutes were stored.
        _game.DismissPopups().Buy(ProductTypes.SeasonalEvent1);
        _game.DismissPopups().Buy(ProductTypes.SeasonalEvent2);
        _game.Relaunch();
        Assert.Equal(2, Progress.matchMultiplierTier);
        Assert.InRange(Seasonal.GetRemainingTimestampToIAPMultiplierFinish(), 179 * 60, 180 * 60);
    }

    [Fact]
    public void LastWeeksLeaderboardIsSettledOnceBeforeTheNextEventBegins()
    {
        _game.LaunchIntoEvents(Winter);
        Seasonal.IncrementLeaderboardScore(3000);
        // Six days after 16 January is past the end of the winter event, so its 3000 points are
        // due for settlement.
        _game.Relaunch(TimeSpan.FromDays(6));
        _game.SkipPopupsUntil<SeasonalEventRewardPopup>();
        // Leaving the reward popup unclaimed must bring it back on the next visit to the menu, and
        // the next event stays inactive until it is settled.
        _game.ReopenMenu().WaitForSync().SkipPopupsUntil<SeasonalEventRewardPopup>();
        var (gold, boosters) = (User.GetGold(), Boosters);
        Assert.Contains("Top 5%", _game.Texts);
        Assert.False(Seasonal.IsEventActive());

        _game.Backend.Stop();
        _game.Click("Claim");
        _game.WaitForText("Try Later");
        _game.Backend.Start();
        // The first try finds the backend stopped, and the second loses its reply on the way. The
        // third must still pay, and pay once: 250 gold, two of each booster and a single sticker.
        _game.Network.DropNextReply(EventEndpoints.ClaimLeaderboard.Path);
        _game.Click("Retry");
        _game.WaitForText("Try Later");
        Assert.Equal(gold, User.GetGold());
        _game.Click("Retry");
        // The claim is what lets the next event begin, so its start marks the end of the
        // settlement.
        _game.WaitUntil(Seasonal.IsEventActive);

        Assert.Equal((gold + 250, "cool", "0/10"), (User.GetGold(), Progress.eventConfigID, Bar.Panel.Text));
        Assert.Equal(boosters.Select(amount => amount + 2), Boosters);
        _game.Sync();
        var sticker = Assert.Single(User.GetUnMintedStickers());
        Assert.Equal((StickerCollection.IdOf("winter-silver"), 1), (sticker.fqTn, sticker.amount));
    }

    [Fact]
    public void TheBackendRefusesAnUnknownSticker()
    {
        _game.LaunchToMenu().WaitForSync();
        ReturnCodes? code = null;
        // One known sticker travels with a forged one. The whole claim must be refused, so not
        // even the known sticker may be stored.
        Controllers.NetworkController.ClaimStickerRewardRequest(
            "week1", [StickerCollection.IdOf("winter-gold"), "forged"], reply => code = reply.Code);
        _game.WaitUntil(() => code is not null);

        Assert.Equal(ReturnCodes.Unauthorized, code);
        Assert.Empty(_game.BackendPlayer.data.unmintedStickers);
    }

    [Fact]
    public void ProgressMadeWhileASyncTravelsIsKeptAndSentLater()
    {
        _game.LaunchIntoEvents(Winter).DismissPopups().WaitForSync();
        Seasonal.IncrementLeaderboardScore(1);
        // Holding the reply opens a gap between the sync that carried a score of 1 and its answer.
        // The 7 points made in that gap must survive the answer, giving 8, and reach the backend
        // with the next sync.
        var reply = _game.Network.HoldNextReply(PlayerEndpoints.UpdateUserData.Path);
        Controllers.SyncController.SyncNow();
        _game.WaitUntil(() => reply.IsHeld);
        Seasonal.IncrementLeaderboardScore(7);
        reply.Release();
        _game.WaitForSync();
        Assert.Equal(8, Progress.leaderboardScore);

        _game.Sync();
        Assert.Equal(8, _game.BackendPlayer.data.seasonalEventProgress?.leaderboardScore);
    }

    [Fact]
    public void TheEventOpensWithTheUnlockLevelAndClosesItsPopupWhenItEnds()
    {
        // Starts a minute before the event's end and one level below the unlock level, which is 8.
        _game.LaunchIntoEvents("2030-01-20 23:59:00", level: 7).DismissPopups();
        Assert.False(GameDriver.IsShown(Bar.Panel));

        _game.SetLevel(8);
        Assert.True(Seasonal.IsEventActive());
        // The event counts as active at once, but its progress is set up while frames run.
        _game.Frames();
        Assert.Equal("winter", Progress.eventConfigID);

        _game.Click(Bar.Button);
        // Runs past midnight with the event popup open, so the end of the event has to close the
        // popup and hide the bar.
        _game.Pass(62);
        Assert.False(_game.Popup is SeasonalEventMainPopup || GameDriver.IsShown(Bar.Panel));
        Assert.True(Progress.leaderboardRewardsClaimed);
    }
}
