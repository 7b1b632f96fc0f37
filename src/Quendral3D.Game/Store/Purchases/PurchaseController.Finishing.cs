namespace Quendral3D.Game.Store;

public sealed partial class PurchaseController
{
    /// <summary>What is left of a price after the store's fee.</summary>
    private const float RevenueShare = 0.7f;

    private StoreItem? _currentProduct;

    /// <summary>The transactions that the store delivered again before it was ready, which may still be finishing.</summary>
    private readonly HashSet<string> _deliveredAtStart = [];

    /// <summary>The purchase that is being finished, if any.</summary>
    public StoreItem? GetCurrentProduct() => _currentProduct;

    [Named]
    public StoreProduct? FindStoreProductFromCurrentProduct() =>
        _currentProduct is null ? null : FindStoreProductFromProductId(_currentProduct.Id);

    public void ProcessPurchase(StoreItem purchase)
    {
        // A restore delivers while another purchase may be waiting for its sheet.
        if (!purchase.IsRestored)
            _isPurchasing = false;
        if (!IsInitialized())
            _deliveredAtStart.Add(purchase.TransactionId);
        LogBoth($"OnProcessPurchase -> Definition ID: {purchase.Id}");
        if (!purchase.IsAvailable)
            Refuse("Not Available To Purchase", PurchaseFailureReason.PurchasingUnavailable);
        else if (FindStoreProductFromProductId(purchase.Id) is not { } entry)
            Refuse("Invalid Store Product", PurchaseFailureReason.ProductUnavailable);
        else if (entry.ProductType == ProductTypes.BattlePass)
            FinishOnceThePassIsUnlocked(purchase, entry);
        else
            Finish(purchase, entry);
    }

    private static void RecordPayment(StoreProduct entry, StoreItem purchase)
    {
        var user = Controllers.UserController;
        user.LogUserDataSimplify();
        user.SetIsPayer(true);
        user.AddProductTypeToPurchasedProductTypes(entry.ProductType);
        if (purchase.IsRestored)
            return;

        user.AddTotalPaymentAmount(entry.PriceUSD);
        user.AddTotalLifeTimeValue(entry.PriceUSD * RevenueShare);
        if (user.IsFirebaseAvailable)
            ConfigController.SendPaymentProperties();
        user.SetLastPurchaseTimestamp(Controllers.TimeController.GetServerUTCTimestamp());
    }

    private void FinishOnceThePassIsUnlocked(StoreItem purchase, StoreProduct entry) =>
        Controllers.BattlePassController.InformBattlePassPurchase((code, _) =>
        {
            if (code is ReturnCodes.OK or ReturnCodes.AlreadyPurchasedBattlePassPremium)
                Finish(purchase, entry);
            else
                Refuse($"The battle pass was not unlocked: {code}", PurchaseFailureReason.ProductUnavailable);
        });

    private void Finish(StoreItem purchase, StoreProduct entry)
    {
        _currentProduct = purchase;
        FinishPendingPurchase(purchase, entry);
        _currentProduct = null;
    }

    // The store is told last, once the reward and what the listeners recorded are on disk: a game killed before that has paid
    // nothing, and one killed after it has the reward. A disk that refuses the reward leaves the purchase unfinished, so the store
    // delivers it again at the next launch; the mark kept with the reward tells whether that delivery was paid already, and goes
    // only once the store's completion is on disk. The payment is reported outside the game once its reward is on disk, by a
    // second mark kept with the reward: a reward lost to a crash is granted and reported again, one that landed is reported once.
    private void FinishPendingPurchase(StoreItem purchase, StoreProduct entry)
    {
        string granted = GrantedKeyOf(purchase);
        PurchaseReward? reward = null;
        if (!Prefs.Has(granted))
        {
            Prefs.SaveTogether(() =>
            {
                reward = ClaimPurchasedProducts(entry);
                RecordPayment(entry, purchase);
                OnPurchaseItemSucceed?.Invoke(entry.ProductType, purchase, entry.PriceUSD, reward);
                Prefs.SetString(granted, purchase.Id);
                if (!purchase.IsRestored)
                    Prefs.SetString(UnreportedKeyOf(purchase), purchase.Id);
            });
        }

        if (!Prefs.Commit())
        {
            LogBoth($"The reward of {purchase.Id} is not on disk; the store keeps the purchase for the next launch", VeskLogLevels.Error);
            return;
        }

        Report(purchase, entry, reward);
        if (!ConfirmPendingPurchase(purchase))
        {
            LogBoth(
                $"The store's completion of {purchase.Id} is not on disk; the mark of its reward stays until it is", VeskLogLevels.Error);
            return;
        }

        Prefs.Delete(granted);
        Prefs.Save();

        // Last, so that the upload holds what the listeners recorded.
        if (!Controllers.SyncController.IsUserFullySynced())
            Controllers.SyncController.SyncNow();
    }

    /// <summary>
    /// Reports a granted purchase that is not yet reported, once the analytics can take it, as they cannot in a launch's first
    /// moments; a reward granted in an earlier launch is worked out again.
    /// </summary>
    private void Report(StoreItem purchase, StoreProduct entry, PurchaseReward? reward)
    {
        string unreported = UnreportedKeyOf(purchase);
        if (!Prefs.Has(unreported))
            return;
        if (!Controllers.UserController.IsAnalyticsAvailable)
        {
            After(Wait.Until(() => Controllers.UserController.IsAnalyticsAvailable), () => Report(purchase, entry, reward));
            return;
        }

        // The mark goes first: a kill between the two loses the report rather than making it twice. A disk that refuses its removal
        // keeps the mark and the report is tried again later, or a kill before the removal landed would have it made again.
        Prefs.Delete(unreported);
        if (!Prefs.Commit())
        {
            Prefs.SetString(unreported, purchase.Id);
            After(ReportRetrySeconds, () => Report(purchase, entry, reward));
            return;
        }

        reward ??= Controllers.RewardController.CalculatePurchaseReward(entry.ProductType);
        OnPurchaseItemKept?.Invoke(entry.ProductType, purchase, entry.PriceUSD, reward);
    }

    private const string GrantedKeyPrefix = "PurchaseGranted";

    /// <summary>How long a report waits when the disk refused the removal of its mark.</summary>
    private const float ReportRetrySeconds = 1;

    /// <summary>Marks a granted purchase whose payment is not yet reported outside the game.</summary>
    private const string UnreportedKeyPrefix = "PurchaseUnreported";

    private static string GrantedKeyOf(StoreItem purchase) => GrantedKeyPrefix + purchase.TransactionId;

    private static string UnreportedKeyOf(StoreItem purchase) => UnreportedKeyPrefix + purchase.TransactionId;

    /// <summary>
    /// Forgets the marks of purchases that the store settled, as it does when a game is killed between the store's record and
    /// the mark's removal: a purchase that the store did not deliver again as it started will not be delivered as new.
    /// </summary>
    private void ForgetSettledGrants()
    {
        bool isForgotten = false;
        foreach (string key in Prefs.KeysStartingWith(GrantedKeyPrefix))
        {
            if (!_deliveredAtStart.Contains(key[GrantedKeyPrefix.Length..]))
            {
                Prefs.Delete(key);
                isForgotten = true;
            }
        }

        // A settled purchase whose reward landed before it could be reported is reported now.
        foreach (string key in Prefs.KeysStartingWith(UnreportedKeyPrefix))
        {
            string transactionId = key[UnreportedKeyPrefix.Length..];
            if (_deliveredAtStart.Contains(transactionId))
                continue;
            if (GetProduct(Prefs.GetString(key)) is { } product && FindStoreProductFromProductId(product.Id) is { } entry)
                Report(product with { TransactionId = transactionId }, entry, null);
            else
            {
                Prefs.Delete(key);
                isForgotten = true;
            }
        }

        if (isForgotten)
            Prefs.Save();
    }

    /// <summary>Marks a refund that the player has not yet been told of, one to a transaction.</summary>
    private const string RefundedKeyPrefix = "PurchaseRefunded";

    // The store forgets a refunded purchase once the game has heard of it, so the word to the player is kept on disk until the
    // player has closed it: a kill before the menu says it, or while it is shown, says it at the next launch.
    private void KeepRefundNotice(StoreItem refunded)
    {
        Prefs.SetString(RefundedKeyPrefix + refunded.TransactionId, refunded.Id);
        Prefs.Commit();
        if (IsInitialized())
            TellRefund(RefundedKeyPrefix + refunded.TransactionId);
    }

    private static void TellRefunds()
    {
        foreach (string key in Prefs.KeysStartingWith(RefundedKeyPrefix))
            TellRefund(key);
    }

    private static void TellRefund(string key) => Controllers.PopupController.ShowMessageInMenu(RefundedMessage, () =>
    {
        Prefs.Delete(key);
        Prefs.Save();
    });

    /// <summary>Whether the store's completion is on disk.</summary>
    private bool ConfirmPendingPurchase(StoreItem purchase)
    {
        LogBoth($"ConfirmPendingPurchase -> {purchase.Id}", VeskLogLevels.Warning);
        return Outside.Store.Confirm(purchase);
    }

    private PurchaseReward ClaimPurchasedProducts(StoreProduct storeProduct)
    {
        _logController.Log(VeskLogLevels.Warning, $"Claiming -> {storeProduct.ProductType}");
        LogSupport("Claim Purchased Products!");
        var reward = Controllers.RewardController.CalculatePurchaseReward(storeProduct.ProductType);
        Controllers.RewardController.ClaimPurchaseReward(reward);
        return reward;
    }
}
