using Quendral3D.Platform;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>The store's own records of what was paid for: a one-time product is sold once, and a record it cannot read is kept.</summary>
public sealed class PurchaseRecordJourneys : IDisposable
{
    /// <summary>Room for the store's small records, but not for the settings that hold the player.</summary>
    private const long NearlyFullDiskRoomBytes = 2048;

    private const string RetiredPurchase = """[{"productId":"quendral3d.retired","transactionId":"0f"}]""";

    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 12);

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NoAdsPaidForButNotYetConfirmedIsNotSoldAgainAndSettlesAtTheNextLaunch()
    {
        _game.WaitForStore().WithSlowDisk();
        SimulatedDisk.FillUpTo(_game.Options.DataFolder, NearlyFullDiskRoomBytes);
        _game.Buy(ProductTypes.RemoveAds);
        SimulatedDisk.Mend();
        DataFolder.Flush();
        _game.DismissPopups();

        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
        _game.Frames(3);
        Assert.Empty(_game.Shown<PurchaseSheet>());
        Assert.Equal([PurchaseFailureReason.DuplicateTransaction], refusals);

        _game.Kill().Relaunch();
        _game.WaitForStore().Sync();
        _game.Frames(2);
        Assert.Equal((2.99f, true, 0), (User.GetTotalPaymentAmount(), User.IsAdsRemoved(), Prefs.KeysStartingWith("PurchaseGranted").Count));
        Assert.Single(_game.AnalyticsEvents("purchase"));
        Assert.DoesNotContain("productId", ReadKept(LocalStore.UnfinishedFileName));
    }

    /// <summary>The store's record is written over between launches; the purchase after it is paid once.</summary>
    [Theory]
    [InlineData(LocalStore.FileName, """[{"productId":""", true)]
    [InlineData(LocalStore.UnfinishedFileName, "\u0001\u0002 not a list", true)]
    [InlineData(LocalStore.FileName, "", false)]
    [InlineData(LocalStore.UnfinishedFileName, RetiredPurchase, false)]
    public void AStoreRecordThatCannotBeReadIsKeptAsideAndThePurchasesGoOn(string fileName, string contents, bool isDamaged)
    {
        _game.WaitForStore().Buy(ProductTypes.RemoveAds);
        _game.Kill();
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, fileName), contents);

        _game.Relaunch();
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore().Buy(ProductTypes.MasterBundle);
        _game.Kill().Relaunch();
        _game.WaitForStore().Frames(2);
        Assert.Equal(gold, User.GetGold());
        Assert.Equal(isDamaged ? contents : "", ReadKept(fileName + ".damaged"));
        if (contents == RetiredPurchase)
            Assert.DoesNotContain("quendral3d.retired", ReadKept(fileName));
    }

    /// <summary>
    /// The store's record is cut inside its second entry, which leaves the No Ads entry whole, or written over with bytes that
    /// hold none: the first is read back from what is left, the second from the player's record that the backend keeps.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoAdsInADamagedStoreRecordIsRestoredAndNotSoldAgain(bool isCut)
    {
        _game.WaitForStore().Buy(ProductTypes.RemoveAds);
        _game.Buy(ProductTypes.MasterBundle);
        _game.Kill();
        string kept = ReadKept(LocalStore.FileName);
        string noAds = ProductCatalogue.IdOf(ProductTypes.RemoveAds);
        var entries = Json.Read<List<Dictionary<string, string>>>(kept);
        string transaction = entries.Single(entry => entry["productId"] == noAds)["transactionId"];
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, LocalStore.FileName), isCut ? kept[..^12] : "\u0001\u0002\u0003");

        _game.Relaunch();
        _game.WaitForStore().DismissPopups();
        var restored = new List<StoreItem>();
        Controllers.PurchaseController.OnPurchaseItemSucceed += (_, purchase, _, _) => restored.Add(purchase);
        Controllers.PurchaseController.RestorePurchases(null);
        _game.Frames(3);
        Assert.Equal([(noAds, true)], restored.Select(purchase => (purchase.Id, purchase.IsRestored)));
        Assert.Equal(isCut, ReadKept(LocalStore.FileName).Contains(transaction, StringComparison.Ordinal));

        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
        _game.Frames(3);
        Assert.Empty(_game.Shown<PurchaseSheet>());
        Assert.Equal([PurchaseFailureReason.DuplicateTransaction], refusals);
        Assert.Equal((2.99f + 6.99f, 1), (User.GetTotalPaymentAmount(), _game.AnalyticsEvents("purchase").Count(IsOf(noAds))));
    }

    [Fact]
    public void APurchaseOfAProductNoLongerSoldIsRefundedOnceAndThePlayerIsTold()
    {
        _game.Kill();
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, LocalStore.UnfinishedFileName), RetiredPurchase);

        _game.Relaunch();
        _game.WaitForStore();
        Assert.Equal(PurchaseController.RefundedMessage, _game.WaitFor<MessagePopup>().MessageText.Text);
        Assert.DoesNotContain("quendral3d.retired", ReadKept(LocalStore.UnfinishedFileName));

        _game.Click("OK");
        _game.WaitUntil(() => !Controllers.PopupController.IsPopupOpen<MessagePopup>());
        _game.Relaunch();
        _game.WaitForStore().Frames(3);
        Assert.DoesNotContain(_game.Shown<MessagePopup>(), popup => popup.MessageText.Text == PurchaseController.RefundedMessage);
    }

    /// <summary>The game is killed after the store's refund and before the menu could say it, or while the message is on screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefundIsToldAfterAKillThatCameBeforeThePlayerClosedItsMessage(bool isShown)
    {
        _game.Kill();
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, LocalStore.UnfinishedFileName), RetiredPurchase);
        _game.Quit();
        _game.Launch().WaitUntil(() => ControllerManager.Instance?.PurchaseController.IsInitialized() == true);
        if (isShown)
            _game.WaitFor<MessagePopup>();
        _game.Kill();
        Assert.DoesNotContain("quendral3d.retired", ReadKept(LocalStore.UnfinishedFileName));

        _game.Relaunch();
        _game.WaitForStore();
        Assert.Equal(PurchaseController.RefundedMessage, _game.WaitFor<MessagePopup>().MessageText.Text);
        _game.Click("OK");
        _game.WaitUntil(() => !Controllers.PopupController.IsPopupOpen<MessagePopup>());
        _game.Relaunch();
        _game.WaitForStore().Frames(3);
        Assert.DoesNotContain(_game.Shown<MessagePopup>(), popup => popup.MessageText.Text == PurchaseController.RefundedMessage);
    }

    [Fact]
    public void ARestoreWhileAPurchaseWaitsForItsSheetDoesNotLetASecondOneStart()
    {
        _game.WaitForStore().Buy(ProductTypes.RemoveAds);
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        Controllers.PurchaseController.BuyProduct(ProductTypes.MasterBundle);
        _game.WaitFor<PurchaseSheet>();
        Controllers.PurchaseController.RestorePurchases(null);
        _game.Frames(3);

        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;
        Controllers.PurchaseController.BuyProduct(ProductTypes.MasterBundle);
        _game.Frames(3);
        Assert.Equal([PurchaseFailureReason.OtherPurchasePending], refusals);
        Assert.Single(_game.Shown<PurchaseSheet>());

        _game.AnswerPurchaseSheet();
        Assert.Equal(gold, User.GetGold());
    }

    /// <summary>
    /// A kill just after the store recorded a completion leaves the purchase listed as unfinished as well; once a launch has
    /// settled it, a record of completions damaged later does not have it delivered again.
    /// </summary>
    [Fact]
    public void APurchaseSettledAfterAKillIsNotDeliveredAgainWhenTheRecordIsDamagedLater()
    {
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore().WithSlowDisk().KillAfterWriting(LocalStore.FileName);
        _game.Buy(ProductTypes.MasterBundle);
        Assert.True(DataFolder.IsDead);

        _game.Relaunch();
        _game.WaitForStore().Frames(2);
        DataFolder.Flush();
        _game.Kill();
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, LocalStore.FileName), "\u0001\u0002\u0003");

        _game.Relaunch();
        _game.WaitForStore().Frames(2);
        Assert.Equal(gold, User.GetGold());
    }

    /// <summary>
    /// The store's record of No Ads is lost, so its sheet opens again; a restore while it waits takes No Ads as owned from the
    /// player's record, and the sheet's "Buy" then takes no second payment.
    /// </summary>
    [Fact]
    public void NoAdsRestoredWhileItsSheetWaitsIsNotPaidForAgain()
    {
        _game.WaitForStore().Buy(ProductTypes.RemoveAds);
        _game.Kill();
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, LocalStore.FileName), "\u0001\u0002\u0003");

        _game.Relaunch();
        _game.WaitForStore().DismissPopups();
        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
        _game.WaitFor<PurchaseSheet>();
        Controllers.PurchaseController.RestorePurchases(null);
        _game.Frames(3);
        _game.AnswerPurchaseSheet();
        Assert.Equal([PurchaseFailureReason.DuplicateTransaction], refusals);

        _game.Kill().Relaunch();
        _game.WaitForStore().Sync();
        _game.Frames(2);
        string noAds = ProductCatalogue.IdOf(ProductTypes.RemoveAds);
        Assert.Equal((2.99f, 1), (User.GetTotalPaymentAmount(), _game.AnalyticsEvents("purchase").Count(IsOf(noAds))));
        Assert.DoesNotContain(noAds, ReadKept(LocalStore.UnfinishedFileName));
    }

    /// <summary>
    /// The disk has room for the save but not for the store's record of completed purchases: the reward's mark stays until that
    /// record is on disk, so the delivery at the next launch is known as paid, and No Ads stays owned.
    /// </summary>
    [Fact]
    public void APurchaseWhoseCompletionTheDiskRefusesKeepsItsMarkAndIsPaidOnce()
    {
        _game.WaitForStore().WithSlowDisk();
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, LocalStore.FileName);
        _game.Buy(ProductTypes.RemoveAds);
        Assert.True(User.IsAdsRemoved());
        DataFolder.Flush();
        _game.Kill();
        SimulatedDisk.Mend();

        for (int launch = 0; launch < 2; launch++)
        {
            _game.Relaunch();
            _game.WaitForStore().Sync();
            _game.Frames(2);
            Assert.Equal((2.99f, 0), (User.GetTotalPaymentAmount(), MarksLeft()));
        }

        Assert.Single(_game.AnalyticsEvents("purchase"));
        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
        _game.Frames(3);
        Assert.Equal([PurchaseFailureReason.DuplicateTransaction], refusals);
    }

    /// <summary>
    /// The disk has no room for the save, so the reward is not on disk when the game is killed; or room comes back after it was
    /// refused, and the reward lands before the kill. Either way the payment reaches the analytics once, and only with its reward
    /// on disk.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseWhoseRewardTheDiskRefusedIsReportedOnce(bool doesRoomComeBack)
    {
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore().WithSlowDisk();
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, Prefs.FileName);
        _game.Buy(ProductTypes.MasterBundle);
        _game.WaitFor<DiskFullPopup>();
        Assert.Empty(_game.AnalyticsEvents("purchase"));
        SimulatedDisk.Mend();
        if (doesRoomComeBack)
            DataFolder.Flush();
        _game.Kill();

        for (int launch = 0; launch < 2; launch++)
        {
            _game.Relaunch();
            _game.WaitForStore().Sync();
            _game.Frames(2);
            Assert.Equal((gold, 0), (User.GetGold(), MarksLeft()));
        }

        Assert.Single(_game.AnalyticsEvents("purchase"));
        Assert.Single(_game.AttributionEvents(EventTokens.Purchase));
    }

    /// <summary>
    /// A purchase settled before a kill that came before its report is reported at the next launch, while the disk refuses the
    /// save; a kill then, or the game closed, before room comes back, has it reported at the launch after that, and only then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReportLeftByAKillIsMadeOnceThoughTheDiskRefusesItsMarkAtFirst(bool isKilledAgain)
    {
        Prefs.SetString("PurchaseUnreported" + "0e", ProductCatalogue.IdOf(ProductTypes.MasterBundle));
        Prefs.Flush();
        _game.Kill().Quit();
        _game.Launch();
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, Prefs.FileName);
        _game.WaitUntil(() => ControllerManager.Instance?.PurchaseController.IsInitialized() == true);
        _game.Frames(10);
        Assert.Empty(_game.AnalyticsEvents("purchase"));
        if (isKilledAgain)
            _game.Kill();
        else
            _game.Quit();
        SimulatedDisk.Mend();

        for (int launch = 0; launch < 2; launch++)
        {
            _game.Relaunch();
            _game.WaitForStore().Frames(2);
            Assert.Equal(0, MarksLeft());
        }

        Assert.Single(_game.AnalyticsEvents("purchase"));
    }

    /// <summary>
    /// A purchase granted just before a kill is delivered again as the next launch starts, and its report waits for the analytics;
    /// a restore of the same transaction that arrives as they start reports that payment, once.
    /// </summary>
    [Fact]
    public void ARestoreWhileAPaymentsReportWaitsForTheAnalyticsReportsThePaymentOnce()
    {
        GrantThenKill(ProductTypes.RemoveAds);
        _game.Launch().WaitUntil(() => ControllerManager.Instance?.PurchaseController.IsInitialized() == true);
        Assert.False(User.IsAnalyticsAvailable);

        // Pressed at every frame until the analytics start, so that one restore is delivered in the very frame in which they do.
        while (!User.IsAnalyticsAvailable)
        {
            Controllers.PurchaseController.RestorePurchases(null);
            _game.Frames();
        }

        _game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        _game.WaitForStore().Frames(3);

        _game.Relaunch();
        _game.WaitForStore().Frames(3);
        Assert.Equal((2.99f, 0), (User.GetTotalPaymentAmount(), MarksLeft()));
        Assert.Single(_game.AnalyticsEvents("purchase"));
    }

    /// <summary>
    /// The piggy bank is emptied by its own purchase, so a reward worked out again at the next launch would hold no gold: the
    /// report made then lists the 300 gold that were given.
    /// </summary>
    [Fact]
    public void AReportMadeAtALaterLaunchListsTheGoodsThatWereGiven()
    {
        User.SetPiggyBankCollectedGoldCount(300);
        int gold = User.GetGold() + 300;
        GrantThenKill(ProductTypes.PiggyBank);

        _game.Relaunch();
        _game.WaitForStore().Frames(3);
        Assert.Equal((gold, 0, 0), (User.GetGold(), User.GetPiggyBankCollectedGoldCount(), MarksLeft()));
        var goods = Assert.Single(_game.PublisherEvents("inapp_purchase"))["transaction"]!["productReceived"]!["items"]!.AsArray();
        Assert.Equal([("gold", 300)], goods.Select(item => ((string?)item!["itemName"], (int)item["itemAmount"]!)));
        Assert.Equal(2.99, (double)Assert.Single(_game.AnalyticsEvents("purchase"))["amount"]!);
    }

    /// <summary>
    /// What was kept of an unreported purchase is damaged or partial: the payment is still reported once, at its price, with the
    /// reward worked out again where the record's is unreadable, and the game goes on.
    /// </summary>
    [Theory]
    [InlineData("{\"reward\":")]
    [InlineData("null")]
    [InlineData("{\"reward\":{\"GoldRewardAmount\":5000}}")]
    [InlineData("{\"reward\":{\"PowerUpRewardList\":null,\"GoldRewardAmount\":5000},\"productType\":-7,\"priceUsd\":\"NaN\"}")]
    public void ADamagedRecordOfAnUnreportedPurchaseIsStillReportedOnce(string record)
    {
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        GrantThenKill(ProductTypes.MasterBundle);
        _game.StartEngine();
        Prefs.SetString(Assert.Single(Prefs.KeysStartingWith("PurchaseToReport")), record);
        _game.Quit();

        for (int launch = 0; launch < 2; launch++)
        {
            _game.Relaunch();
            _game.WaitForStore().Frames(3);
            Assert.Equal((gold, 0), (User.GetGold(), MarksLeft()));
            Assert.Empty(Prefs.KeysStartingWith("PurchaseToReport"));
        }

        Assert.Single(_game.AnalyticsEvents("purchase"));
        Assert.Single(_game.PublisherEvents("inapp_purchase"));
    }

    /// <summary>
    /// The reward landed before a kill, and the product is no longer sold at the next launch: the purchase is complete, with its
    /// reward kept and its payment reported, and nothing is refunded.
    /// </summary>
    [Fact]
    public void APurchaseGrantedBeforeAKillAndThenTakenOffSaleIsCompleteNotRefunded()
    {
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        GrantThenKill(ProductTypes.MasterBundle);
        string unfinished = Path.Combine(_game.Options.DataFolder, LocalStore.UnfinishedFileName);
        File.WriteAllText(unfinished, File.ReadAllText(unfinished).Replace(
            ProductCatalogue.IdOf(ProductTypes.MasterBundle), "quendral3d.retired", StringComparison.Ordinal));

        for (int launch = 0; launch < 2; launch++)
        {
            _game.Relaunch();
            _game.WaitForStore().Frames(3);
            Assert.DoesNotContain(_game.Shown<MessagePopup>(), popup => popup.MessageText.Text == PurchaseController.RefundedMessage);
            Assert.Equal((gold, 0), (User.GetGold(), MarksLeft()));
            Assert.DoesNotContain("quendral3d.retired", ReadKept(LocalStore.UnfinishedFileName));
        }

        Assert.Contains("quendral3d.retired", ReadKept(LocalStore.FileName));
        Assert.Single(_game.AnalyticsEvents("purchase"));
    }

    /// <summary>
    /// The disk refuses the store's record of completions: once room comes back in the same launch the completion lands, and the
    /// backend hears of the reward then, not at the next regular sync.
    /// </summary>
    [Fact]
    public void APurchaseWhoseCompletionWaitedForRoomReachesTheBackendOnceItLands()
    {
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore();
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, LocalStore.FileName);
        _game.Buy(ProductTypes.MasterBundle);
        _game.Pass(1.5);
        Assert.Single(Prefs.KeysStartingWith("PurchaseGranted"));

        SimulatedDisk.Mend();
        _game.Pass(1.5);
        _game.WaitForSync();
        Assert.Equal((0, gold, gold), (Prefs.KeysStartingWith("PurchaseGranted").Count, User.GetGold(), _game.BackendPlayer.data.gold));
        Assert.DoesNotContain("productId", ReadKept(LocalStore.UnfinishedFileName));
    }

    /// <summary>
    /// A payment whose report waited for the analytics through a kill is reported at the next launch within a month of its grant,
    /// and after that only left in the support log.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(31, false)]
    public void APaymentsReportIsWaitedForAMonth(int daysAway, bool isReported)
    {
        GrantThenKill(ProductTypes.MasterBundle);
        _game.Launch().KillAfterWriting(LocalStore.FileName);
        _game.WaitUntil(() => DataFolder.IsDead);
        Assert.Empty(_game.AnalyticsEvents("purchase"));

        _game.Relaunch(TimeSpan.FromDays(daysAway));
        _game.WaitForStore().Frames(3);
        Assert.Equal((isReported ? 1 : 0, 0), (_game.AnalyticsEvents("purchase").Count, MarksLeft()));
        Assert.Equal(!isReported, ReadKept("support.log").Contains("no longer waited for", StringComparison.Ordinal));
    }

    /// <summary>Buys a product and kills the game as soon as its reward is on disk, before the store has heard that it was given.</summary>
    private void GrantThenKill(ProductTypes product)
    {
        _game.WaitForStore().WithSlowDisk();
        Controllers.PurchaseController.BuyProduct(product);
        _game.WaitFor<PurchaseSheet>(limitSeconds: 2);
        _game.KillAfterWriting(Prefs.FileName);
        _game.AnswerPurchaseSheet();
        Assert.True(DataFolder.IsDead);
        _game.Quit();
    }

    private static int MarksLeft() => Prefs.KeysStartingWith("PurchaseGranted").Count + Prefs.KeysStartingWith("PurchaseUnreported").Count;

    private static Func<System.Text.Json.Nodes.JsonNode, bool> IsOf(string productId) =>
        parameters => (string?)parameters["productId"] == productId;

    private string ReadKept(string fileName)
    {
        string path = Path.Combine(_game.Options.DataFolder, fileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
