/*
 * Follows a battle pass season from joining to its end: levels open tiers, a purchase opens the
 * premium track, and claims pay rewards. xUnit builds a new instance per test, so each starts from
 * a menu with the pass just joined. The tests act through the driver or straight on the
 * controllers, then check the device and the backend record. Several kill the game, damage its
 * files or move the clock between launches, to show that what was paid for or won arrives once. In
 * those, the order of flush, slow disk, kill, relaunch and sync decides what the next launch
 * finds.
 */
using Quendral3D.Platform;

namespace Quendral3D.Tests;

/// <summary>A player climbs, buys and outlasts the pass.</summary>
public sealed class BattlePassJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu().JoinBattlePass();

    private static UserController User => Controllers.UserController;

    private static BattlePassController BattlePass => Controllers.BattlePassController;

    /// <summary>
    /// Reads the current pass at each use, so after a relaunch or a new season it gives the new
    /// data. Tests that compare across such a step copy the values first.
    /// </summary>
    private static BattlePassDataDTO Pass => User.GetBattlePassData();

    private static string? Notice => Controllers.InformationTextController.ShownText;

    private BattlePassBarUI Bar => _game.Menu.MainMenuPage.BattlePassBarUI;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Tier 1 is open from the start and four wins open the tiers up to 4, so the bar stands on the
    /// next one at 0/2 while the marker shows the 4 reached.
    /// </summary>
    [Fact]
    public void WinsUnlockTiersAndAClaimAndThePremiumTrackSurviveARestart()
    {
        Assert.Equal("battle_pass_2026-01-14", Pass.battlePassId);
        // Thirty days are 2,592,000 seconds; ten are allowed for the time spent since joining.
        Assert.InRange(BattlePass.GetRemainingTimestampToBattlePassFinish(), 2_592_000 - 10, 2_592_000);
        for (int i = 0; i < 4; i++)
            _game.DismissPopups().StartLevel().WinLevel();
        _game.DismissPopups().ReopenMenu().DismissPopups();

        var popup = _game.OpenBattlePass();
        Assert.Equal([1, 2, 3, 4], popup.List.Tiers.Where(tier => tier.Free.ClaimButton.Active).Select(tier => tier.RewardIndex));
        Assert.Equal(("0/2", "4"), (popup.Slider.Text, popup.Slider.Marker.Text));
        int gold = User.GetGold();
        _game.ClaimTier(popup.List.Tier(4).Free);
        TakeReward();
        _game.WaitUntil(() => _game.Menu.GoldBarUI.Text == $"{gold + 35}");

        _game.Click("Activate");
        _game.Click("$9.99");
        _game.AnswerPurchaseSheet();
        // The purchase opens the popup anew, so the old reference must be replaced before the list
        // is read.
        popup = _game.WaitFor<BattlePassPopup>(reopened => reopened.IsInteractive);
        _game.Pass(seconds: 0.5);
        Assert.DoesNotContain(popup.List.Tiers, tier => tier.Premium.ShowsLock);
        Assert.Equal([2, 3, 4], popup.List.Tiers.Where(tier => tier.Premium.ClaimButton.Active).Select(tier => tier.RewardIndex));
        Assert.Equal((8, 8, true), (Controllers.LifeController.MaxLife, Controllers.LifeController.GetCurrentLife(), User.GetIsPayer()));

        _game.WaitForSync().Relaunch();
        popup = _game.DismissPopups().WaitForSync().OpenBattlePass();
        Assert.True(popup.List.Tier(4) is { Free.IsClaimed: true, Premium.ClaimButton.Active: true });
        Assert.Equal((gold + 35, Pass.endTimestamp), (_game.BackendPlayer.data.gold, _game.BackendPlayer.battlePassEndTimestamp));
    }

    /// <summary>
    /// The pass is paid for and the game killed before it was given; the player comes back after the season has ended, and the
    /// paid pass opens the premium track of the season joined then, once, with nothing refused.
    /// </summary>
    [Fact]
    public void APassPaidForBeforeAKillAndDeliveredAfterItsSeasonOpensThePremiumTrackOfTheNextOne()
    {
        // What is saved so far must reach the disk first, since the game dies as soon as the
        // unfinished purchase is written.
        DataFolder.Flush();
        _game.WaitForStore().WithSlowDisk().KillAfterWriting(LocalStore.UnfinishedFileName);
        _game.Buy(ProductTypes.BattlePass);
        Assert.True(DataFolder.IsDead);

        // A season lasts 30 days, so 31 put the return after its end. The season id ends in the
        // day of joining, here 31 days after the first.
        _game.Relaunch(TimeSpan.FromDays(31));
        _game.WaitForStore().Frames(2);
        Assert.Equal(("battle_pass_2026-02-14", true), (Pass.battlePassId, Pass.isBattlePassPremiumPurchased));
        Assert.Equal((9.99f, 8), (User.GetTotalPaymentAmount(), Controllers.LifeController.MaxLife));
        Assert.Empty(_game.AnalyticsEvents("purchase_failed"));

        _game.WaitForSync().Relaunch();
        _game.WaitForStore().Sync();
        Assert.True(Pass.isBattlePassPremiumPurchased);
        Assert.Equal((9.99f, 1), (User.GetTotalPaymentAmount(), _game.AnalyticsEvents("purchase").Count));
        Assert.True(_game.BackendPlayer.data.battlePassData?.isBattlePassPremiumPurchased);
    }

    /// <summary>
    /// The pass is given, and the game killed while the disk refused the store's completion; the player comes back after its season has ended. The
    /// store's delivery again completes the purchase, and opens no premium track of the season joined then for nothing.
    /// </summary>
    [Fact]
    public void APassGivenBeforeAKillAndDeliveredAgainAfterItsSeasonOpensNoSecondPremiumTrack()
    {
        _game.WaitForStore().WithSlowDisk();
        // The store's own file cannot be written, so the pass is given but its completion is not
        // kept. Mend lifts this before the relaunch, which lets the repeated delivery be
        // completed.
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, LocalStore.FileName);
        _game.Buy(ProductTypes.BattlePass);
        Assert.True(Pass.isBattlePassPremiumPurchased);
        DataFolder.Flush();
        _game.Kill();
        SimulatedDisk.Mend();

        _game.Relaunch(TimeSpan.FromDays(31));
        _game.WaitForStore().Sync();
        Assert.Equal(("battle_pass_2026-02-14", false), (Pass.battlePassId, Pass.isBattlePassPremiumPurchased));
        Assert.Equal((9.99f, 5), (User.GetTotalPaymentAmount(), Controllers.LifeController.MaxLife));
        // A missing file counts as empty: either way no unfinished pass is left, and the mark that
        // it was granted is gone too.
        Assert.DoesNotContain(ProductCatalogue.IdOf(ProductTypes.BattlePass), DataFolder.ReadText(LocalStore.UnfinishedFileName) ?? "");
        Assert.Empty(Prefs.KeysStartingWith("PurchaseGranted"));
    }

    /// <summary>
    /// A player whose premium track is open is not sold the pass again: not from the offer, nor from a sheet that was up when a
    /// sync brought a pass bought on another device. Nothing is paid, and the store keeps no second payment.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerWhosePremiumTrackIsOpenIsNotSoldThePassAgain(bool opensWhileTheSheetWaits)
    {
        _game.WaitForStore();
        // With false the pass is bought beforehand and the offer is refused with no sheet; with
        // true the premium track opens while the sheet is up, and the answer is refused as a
        // duplicate.
        if (!opensWhileTheSheetWaits)
            _game.Buy(ProductTypes.BattlePass);
        float paid = User.GetTotalPaymentAmount();
        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;

        Controllers.PurchaseController.BuyProduct(ProductTypes.BattlePass);
        if (opensWhileTheSheetWaits)
        {
            _game.WaitFor<PurchaseSheet>();
            BattlePass.InformBattlePassPurchase(null);
            _game.AnswerPurchaseSheet();
        }
        else
        {
            _game.Frames(3);
            Assert.Empty(_game.Shown<PurchaseSheet>());
        }

        var expected = opensWhileTheSheetWaits ? PurchaseFailureReason.DuplicateTransaction : PurchaseFailureReason.ProductUnavailable;
        Assert.Equal([expected], refusals);
        Assert.Equal(paid, User.GetTotalPaymentAmount());
        string kept = string.Concat(
            DataFolder.ReadText(LocalStore.FileName) ?? "", DataFolder.ReadText(LocalStore.UnfinishedFileName) ?? "");
        // Splitting at the product id gives one piece more than there are occurrences, so the
        // length less one counts them. The purchase made beforehand leaves one; a refused sheet
        // leaves none.
        Assert.Equal(opensWhileTheSheetWaits ? 0 : 1, kept.Split(ProductCatalogue.IdOf(ProductTypes.BattlePass)).Length - 1);
    }

    /// <summary>
    /// The pass is paid for and the game killed before it was given, and the save is then lost: the device starts blank, with no
    /// season of its own. The pass opens the premium track of the player's season, which the backend keeps, rather than one
    /// joined before the sync brought it back, which the player's record would replace.
    /// </summary>
    [Fact]
    public void APassDeliveredToADeviceThatStartedBlankOpensThePremiumTrackOfThePlayersSeason()
    {
        _game.DismissPopups().SkipBattlePassLevels(6);
        // The backend must hold the season before the device loses it, or there would be nothing
        // to bring back.
        _game.WaitForStore().Sync();
        string season = Pass.battlePassId;
        int joinedAt = Pass.battlePassJoinLevel;
        DataFolder.Flush();
        _game.WithSlowDisk().KillAfterWriting(LocalStore.UnfinishedFileName);
        _game.Buy(ProductTypes.BattlePass);
        Assert.True(DataFolder.IsDead);
        // Emptying these two files wipes the player's save, while the store's files stay and still
        // hold the unfinished purchase.
        foreach (string file in (string[])[Prefs.FileName, UserStore.FileName])
            File.WriteAllText(Path.Combine(_game.Options.DataFolder, file), "");

        _game.Relaunch();
        _game.WaitForStore().DismissPopups().Sync();
        // A season joined anew on the same day would carry the same id, so the join level is what
        // tells the two apart.
        Assert.Equal((season, joinedAt, true), (Pass.battlePassId, Pass.battlePassJoinLevel, Pass.isBattlePassPremiumPurchased));
        var stored = _game.BackendPlayer.data.battlePassData;
        Assert.Equal((joinedAt, true), (stored?.battlePassJoinLevel, stored?.isBattlePassPremiumPurchased));
        Assert.Equal((9.99f, 1), (User.GetTotalPaymentAmount(), _game.AnalyticsEvents("purchase").Count));
        Assert.Empty(_game.AnalyticsEvents("purchase_failed"));
    }

    /// <summary>
    /// The three cases put the current row near the start of the list, further along it, and past
    /// the last tier, where the bonus bank takes its place.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(59, true)]
    [InlineData(213, true)]
    public void ThePassOpensOnWholeRowsWithTheCurrentOneInView(int levels, bool isPremium)
    {
        if (isPremium)
            BattlePass.InformBattlePassPurchase(null);
        var list = _game.DismissPopups().SkipBattlePassLevels(levels).OpenBattlePass().List;
        var view = list.ScreenRect;
        // Keeps rows that overlap the view by more than one unit, so a row that merely touches an
        // edge is not taken for a cut one. The bonus bank is added as the last row.
        var shown = list.Tiers.Select(tier => tier.ScreenRect).Append(list.BonusBank.ScreenRect)
            .Where(row => row.Max.Y > view.Min.Y + 1 && row.Min.Y < view.Max.Y - 1).ToList();

        Assert.True(shown[0].Max.Y <= view.Max.Y + 1, $"The top row is cut: {shown[0]} in {view}.");
        int current = BattlePass.GetProgress().Tier;
        var currentRow = BattlePassRules.IsTier(current) ? list.Tier(current).ScreenRect : list.BonusBank.ScreenRect;
        Assert.True(currentRow.Min.Y >= view.Min.Y - 1 && currentRow.Max.Y <= view.Max.Y + 1);
    }

    [Fact]
    public void AnEndedPassClosesItsPopupAndIsFollowedByAFreshOne()
    {
        BattlePass.ClaimBattlePassFreeReward(1, null);
        _game.Buy(ProductTypes.BattlePass);
        _game.WaitFor<BattlePassPopup>(popup => popup.IsInteractive);
        _game.WaitForSync().StepAway(TimeSpan.FromDays(30));
        _game.WaitUntil(() => _game.Popup is not BattlePassPopup, limitSeconds: 2);
        Assert.False(Bar.Active);

        _game.WaitUntil(() => Bar.Active, limitSeconds: 6);
        _game.Sync();
        Assert.Equal(("battle_pass_2026-02-13", false), (Pass.battlePassId, Pass.isBattlePassPremiumPurchased));
        Assert.Equal(5, Controllers.LifeController.MaxLife);
        Assert.Empty(Pass.battlePassClaimFreeRewardIndexes);
        // A free pass leaves this at 0 in the backend record; the bought one in the first test
        // sets it to the season's end.
        Assert.Equal(0, _game.BackendPlayer.battlePassEndTimestamp);
    }

    [Fact]
    public void APurchaseIsAnnouncedToTheTeamOnce()
    {
        string path = GuildEndpoints.BroadcastBattlePassHelp.Path;
        ReturnCodes? founded = null, announced = null;
        Controllers.GuildController.CreateGuild("Ticket Club", "Welcome", 0, 1, 1, (code, _) => founded = code);
        _game.WaitUntil(() => founded is not null);
        Assert.Equal(ReturnCodes.OK, founded);
        // The hook reads the reply's code and hands the reply on unchanged; the test needs the
        // code to know when the announcement was accepted.
        _game.Network.ChangeNextReply(path, reply =>
        {
            announced = Json.Read<BaseResponseDTO>(reply.Body).Code;
            return reply;
        });

        _game.Buy(ProductTypes.BattlePass);
        BattlePass.InformBattlePassPurchase(null);
        _game.WaitUntil(() => announced is not null);
        Assert.Equal((ReturnCodes.OK, 1), (announced, _game.Network.SentTo(path).Count));
    }

    [Fact]
    public void ThePopupComesUpByItselfOnceADay()
    {
        Controllers.ConfigController.DailyRewardABStatus = Controllers.ConfigController.LuckySpinMinLevel = 0;
        Assert.Equal(1, ShowingsInThreeVisits());
        _game.StepAway(TimeSpan.FromHours(12));
        Assert.Equal(1, ShowingsInThreeVisits());

        // Counting runs the three visits one after another, each closing what is open and entering
        // the menu again, and adds those that bring up the pass.
        int ShowingsInThreeVisits() => Enumerable.Range(0, 3).Count(_ => _game.DismissPopups().ReopenMenu().Popup is BattlePassPopup);
    }

    [Fact]
    public void CellsThatCannotBeClaimedSayWhy()
    {
        // Claimed before the popup opens, so that its first tier is drawn as taken. The other taps
        // meet a closed premium track, a tier not reached and a bank not open, while tier 6 shows
        // a content label instead of a refusal.
        BattlePass.ClaimBattlePassFreeReward(1, null);
        var list = _game.OpenBattlePass().List;
        (Element Area, string Text)[] taps =
        [
            (list.Tier(1).Free, "You already claimed this reward!"),
            (list.Tier(1).Premium, "Activate Ruziv Udud to claim this reward!"),
            (list.Tier(2).Free, "Pass levels to unlock this reward!"),
            (list.Tier(6).Premium, "100"),
            (list.BonusBank.Area, "Complete all stages to unlock Bonus Bank!"),
        ];
        foreach (var (area, text) in taps)
        {
            _game.ScrollTo(area);
            _game.Click(area);
            _game.Pass(seconds: 0.4);
            var tooltip = Assert.Single(_game.Popup!.FindAll<Tooltip>(), tip => tip.Active);
            Assert.Contains(tooltip.FindAll<Label>(), label => label.Text == text);
        }
    }

    [Fact]
    public void TheChestTooltipRestsItsContentClearOfTheCellAndReachesPastIt()
    {
        var cell = _game.OpenBattlePass().List.Tier(6).Free;
        var tooltip = _game.Popup!.Find<BattlePassChestRewardInfoItem>()!;
        foreach (var (showOnTop, showOnLeft, nearEdge, farSide) in new[] { (true, true, 110f, -92f), (false, false, -120f, 96f) })
        {
            tooltip.ShowBattlePassChestRewardInfo(cell.Reward, cell.WorldPosition, showOnTop, showOnLeft);
            var bubble = Assert.Single(tooltip.FindAll<SpeechBubble>(), bubble => bubble.Active);
            var content = bubble.Find<RewardRow>()!;
            // For a tooltip above the cell the content's lower edge counts, Y - half = 110; below
            // it the upper edge, Y + half = -120. The bubble's outer side lies at -92 to the left
            // or 96 to the right.
            float half = content.Height * content.ScaleXY.Y / 2;
            Assert.Equal(nearEdge, showOnTop ? bubble.Y - half : bubble.Y + half, tolerance: 0.01);
            Assert.Equal(farSide, bubble.X + (showOnLeft ? -1 : 1) * bubble.Width / 2, tolerance: 0.01);
        }
    }

    [Fact]
    public void TheBonusBankPaysEveryFifteenLevelsAfterTheLastTier()
    {
        (int Gained, BattlePassProgress Progress)[] steps = [(-1, new(2, 0)), (5, new(5, 1)), (197, new(31, 14)), (212, new(32, 14))];
        foreach (var (gained, progress) in steps)
        {
            // A level below the joining one still gives tier 2 at 0. At 197 levels gained tier 31
            // stands at 14; one more fills it, so the bank, counted as 32, starts at 198 and
            // stands at 14 with 212.
            User.SetUserLevel(Pass.battlePassJoinLevel + gained);
            Assert.Equal((progress, false), (BattlePass.GetProgress(), BattlePass.IsBonusBankClaimable()));
        }

        _game.SkipBattlePassLevels(5).Buy(ProductTypes.BattlePass);
        var popup = _game.WaitFor<BattlePassPopup>(opened => opened.IsInteractive);
        Assert.Equal(("15/15", "B"), (popup.Slider.Text, popup.Slider.Marker.Text));
        int gold = User.GetGold();
        _game.Click(popup.List.BonusBank.ClaimButton);
        TakeReward();
        Assert.Equal((gold + 100, "0/15", false), (User.GetGold(), popup.Slider.Text, popup.List.BonusBank.IsClaimable));
    }

    [Fact]
    public void ClosingOverAnOpenChestPaysTheVideoExtrasOnceAndReleasesTheBars()
    {
        _game.ClaimTier(_game.SkipBattlePassLevels(9).OpenBattlePass().List.Tier(6).Free);
        // Read after the claim, so the later difference measures the video's extras alone, 5 to 9
        // gold for one video.
        int gold = User.GetGold();
        _game.Click("Open");
        _game.Click<RVButton>();
        _game.WatchAd();
        Assert.Equal((gold, true), (User.GetGold(), _game.Menu.GoldBarUI.IsFrozen));

        _game.PressEscape();
        _game.WaitForNoPopup();
        Assert.InRange(User.GetGold(), gold + 5, gold + 9);
        Assert.Equal(($"{User.GetGold()}", false), (_game.Menu.GoldBarUI.Text, _game.Menu.GoldBarUI.IsFrozen));
    }

    [Fact]
    public void VideosWatchedOnAChestBeforeAKillArePaidOnceAtTheNextLaunch()
    {
        _game.ClaimTier(_game.SkipBattlePassLevels(9).OpenBattlePass().List.Tier(6).Free);
        int gold = User.GetGold();
        _game.WithSlowDisk().Click("Open");
        for (int video = 0; video < 2; video++)
        {
            _game.WaitForAds().Click<RVButton>();
            _game.WatchAd();
        }

        // Read before the kill, as the popup is gone afterwards. Two videos give twice 5 to 9
        // gold, thus 10 to 18.
        var extras = _game.Popup!.Find<ChestRewardPanel>()!.AdditionalRewards;
        Assert.InRange(extras.GoldRewardAmount, 10, 18);
        _game.Kill().Relaunch();
        _game.DismissPopups().Sync();
        int paid = gold + extras.GoldRewardAmount;
        Assert.Equal((paid, paid), (User.GetGold(), _game.BackendPlayer.data.gold));
        Assert.Contains(6, Pass.battlePassClaimFreeRewardIndexes);

        // A second kill and launch would pay again if the first had left the extras noted as
        // unpaid.
        _game.Kill().Relaunch();
        _game.DismissPopups().Sync();
        Assert.Equal((paid, paid), (User.GetGold(), _game.BackendPlayer.data.gold));
    }

    [Fact]
    public void ARefusedClaimShowsNothingAndReleasesTheBars()
    {
        // The cell is taken before the reward is claimed behind the popup's back, so it still
        // offers a claim that the controller refuses.
        var cell = _game.OpenBattlePass().List.Tier(1).Free;
        BattlePass.ClaimBattlePassFreeReward(1, null);
        _game.ClaimTier(cell);
        _game.Pass(seconds: 0.5);
        Assert.Empty(_game.Shown<BattlePassRewardPanel>());
        Assert.False(_game.Menu.GoldBarUI.IsFrozen);
    }

    [Fact]
    public void ThePopupClosesWhenItsSyncFailsAlsoDuringThePauseAfterAFailure()
    {
        // Losing one reply makes the sync fail, and the bar is then clicked at once, while the
        // failure is fresh. The popup does open, but must close within a second.
        _game.Network.DropNextReply(PlayerEndpoints.UpdateUserData.Path);
        bool hasFailed = false;
        Controllers.SyncController.OnSyncFail += () => hasFailed = true;
        Controllers.SyncController.SyncNow();
        _game.WaitUntil(() => hasFailed);
        _game.Click(Bar);
        Assert.IsType<BattlePassPopup>(_game.Popup);
        _game.WaitUntil(() => _game.Popup is null, limitSeconds: 1);
    }

    [Fact]
    public void APurchaseThatFailsBeforeItStartsLeavesTheOfferUsable()
    {
        Controllers.PopupController.ShowBattlePassBuyPopup(new());
        var button = _game.WaitFor<BattlePassBuyPopup>().Find<PriceButton>()!;
        // Another purchase is started first, so the pass cannot start its own. The button must
        // then stay usable and no preloader remain.
        Controllers.PurchaseController.BuyProduct(ProductTypes.Gold500);
        button.OnClick!();
        Assert.Equal(("Please try again later!", true), (Notice, button.Interactable));
        Assert.Empty(_game.Shown<Preloader>());
    }

    /// <summary>
    /// Takes the reward from its panel: the button counts as ready at full scale, and two more
    /// frames pass after the panel is gone before the caller reads the outcome.
    /// </summary>
    private void TakeReward()
    {
        _game.Click<GameButton>(button => button.Parent is BattlePassRewardPanel && button.Scale == 1);
        _game.WaitUntil(() => _game.Shown<BattlePassRewardPanel>().Count == 0);
        _game.Frames(2);
    }
}
