namespace Quendral3D.Game.Store;

public sealed partial class PurchaseController
{
    /// <summary>What is left of a price after the store's fee.</summary>
    private const float RevenueShare = 0.7f;

    private StoreItem? _currentProduct;

    /// <summary>The marks of the purchases that the store delivered again before it was ready, which may still be finishing.</summary>
    private readonly HashSet<string> _deliveredAtStart = [];

    /// <summary>The purchase that is being finished, if any.</summary>
    public StoreItem? GetCurrentProduct() => _currentProduct;

    [Named]
    public StoreProduct? FindStoreProductFromCurrentProduct() =>
        _currentProduct is null ? null : FindStoreProductFromProductId(_currentProduct.Id);

    public void ProcessPurchase(StoreItem purchase)
    {
        _isPurchasing = false;
        if (!IsInitialized())
            _deliveredAtStart.Add(GrantedKeyOf(purchase));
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
    // delivers it again at the next launch; the mark kept with the reward tells whether that delivery was paid already.
    private void FinishPendingPurchase(StoreItem purchase, StoreProduct entry)
    {
        string granted = GrantedKeyOf(purchase);
        if (!Prefs.Has(granted))
        {
            Prefs.SaveTogether(() =>
            {
                var reward = ClaimPurchasedProducts(entry);
                RecordPayment(entry, purchase);
                OnPurchaseItemSucceed?.Invoke(entry.ProductType, purchase, entry.PriceUSD, reward);
                Prefs.SetString(granted, purchase.Id);
            });
        }

        if (!Prefs.Commit())
        {
            LogBoth($"The reward of {purchase.Id} is not on disk; the store keeps the purchase for the next launch", VeskLogLevels.Error);
            return;
        }

        ConfirmPendingPurchase(purchase);
        Prefs.Delete(granted);
        Prefs.Save();

        // Last, so that the upload holds what the listeners recorded.
        if (!Controllers.SyncController.IsUserFullySynced())
            Controllers.SyncController.SyncNow();
    }

    private const string GrantedKeyPrefix = "PurchaseGranted";

    private static string GrantedKeyOf(StoreItem purchase) => GrantedKeyPrefix + purchase.TransactionId;

    /// <summary>
    /// Forgets the marks of purchases that the store settled, as it does when a game is killed between the store's record and
    /// the mark's removal: a purchase that the store did not deliver again as it started will not be delivered as new.
    /// </summary>
    private void ForgetSettledGrants()
    {
        bool isForgotten = false;
        foreach (string key in Prefs.KeysStartingWith(GrantedKeyPrefix))
        {
            if (!_deliveredAtStart.Contains(key))
            {
                Prefs.Delete(key);
                isForgotten = true;
            }
        }

        if (isForgotten)
            Prefs.Save();
    }

    private void ConfirmPendingPurchase(StoreItem purchase)
    {
        LogBoth($"ConfirmPendingPurchase -> {purchase.Id}", VeskLogLevels.Warning);
        Outside.Store.Confirm(purchase);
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
