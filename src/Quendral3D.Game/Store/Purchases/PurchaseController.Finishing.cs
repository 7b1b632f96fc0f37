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
            SettleUnsold(purchase);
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

    // A pass paid for as its season ended, or delivered again at a launch after that, would be refused by an ended season and
    // stay paid but never given: it opens the premium track of the season that runs now, joined first when none does. A device
    // that started blank knows no season until its first sync brings the player's, and one joined before that would be
    // replaced by the player's own, with the premium track paid for: the pass waits for that sync, and a kill meanwhile has the
    // store deliver it again. A pass whose reward landed before a crash took its completion opened its own season's track, and
    // opens none of a later season's.
    private void FinishOnceThePassIsUnlocked(StoreItem purchase, StoreProduct entry)
    {
        if (Prefs.Has(GrantedKeyOf(purchase)))
        {
            Finish(purchase, entry);
            return;
        }

        var battlePass = Controllers.BattlePassController;
        if (battlePass.GetRemainingTimestampToBattlePassFinish() == 0 && !Controllers.UserController.IsMergedWithBackend())
        {
            LogBoth($"The battle pass of {purchase.TransactionId} waits for the player's record");
            After(Wait.Until(Controllers.UserController.IsMergedWithBackend), () => FinishOnceThePassIsUnlocked(purchase, entry));
            return;
        }

        if (battlePass.GetRemainingTimestampToBattlePassFinish() == 0)
            battlePass.GetBattlePassEvent(null);
        UnlockThePass(purchase, entry);
    }

    private void UnlockThePass(StoreItem purchase, StoreProduct entry) =>
        Controllers.BattlePassController.InformBattlePassPurchase((code, _) =>
        {
            if (code is ReturnCodes.OK or ReturnCodes.AlreadyPurchasedBattlePassPremium)
                Finish(purchase, entry);
            else
                Refuse($"The battle pass was not unlocked: {code}", PurchaseFailureReason.ProductUnavailable);
        });

    // A product taken off sale after its reward landed and before the store's completion: the purchase is complete. One whose
    // reward never landed is refunded by the store, which says so with a failure of its own.
    private void SettleUnsold(StoreItem purchase)
    {
        if (!Prefs.Has(GrantedKeyOf(purchase)))
        {
            LogError($"Not Available To Purchase: {purchase.Id}");
            return;
        }

        LogBoth($"The reward of {purchase.Id}, which is no longer sold, landed before its completion; the purchase is completed");
        Report(purchase);
        Complete(purchase);
    }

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
        if (!Prefs.Has(granted))
        {
            Prefs.SaveTogether(() =>
            {
                var reward = ClaimPurchasedProducts(entry);
                RecordPayment(entry, purchase);
                OnPurchaseItemSucceed?.Invoke(entry.ProductType, purchase, entry.PriceUSD, reward);
                Prefs.SetString(granted, purchase.Id);
                if (!purchase.IsRestored)
                    KeepUnreported(purchase, entry, reward);
            });
        }

        if (!Prefs.Commit())
        {
            LogBoth($"The reward of {purchase.Id} is not on disk; the store keeps the purchase for the next launch", VeskLogLevels.Error);
            return;
        }

        Report(purchase);
        Complete(purchase);
    }

    // A completion that the disk refuses is tried again until it lands, and the backend hears of the reward then rather than at
    // the next regular sync; a kill meanwhile has the store deliver the purchase again, which the mark of its reward settles.
    private void Complete(StoreItem purchase, bool isRetry = false)
    {
        if (!ConfirmPendingPurchase(purchase, isRetry))
        {
            if (!isRetry)
            {
                LogBoth(
                    $"The store's completion of {purchase.Id} is not on disk; the mark of its reward stays until it is",
                    VeskLogLevels.Error);
            }

            After(CompletionRetrySeconds, () => Complete(purchase, isRetry: true));
            return;
        }

        string granted = GrantedKeyOf(purchase);
        if (Prefs.Has(granted))
        {
            Prefs.Delete(granted);
            Prefs.Save();
        }

        // Last, so that the upload holds what the listeners recorded.
        if (!Controllers.SyncController.IsUserFullySynced())
            Controllers.SyncController.SyncNow();
    }

    /// <summary>
    /// Reports a granted purchase that is not yet reported, once the analytics can take it, as they cannot in a launch's first
    /// moments, with what was granted and paid as it was kept. A restore that delivers the same transaction meanwhile reports the
    /// payment that its mark stands for.
    /// </summary>
    private void Report(StoreItem purchase)
    {
        string unreported = UnreportedKeyOf(purchase);
        if (!Prefs.Has(unreported))
            return;
        if (!Controllers.UserController.IsAnalyticsAvailable)
        {
            After(Wait.Until(() => Controllers.UserController.IsAnalyticsAvailable), () => Report(purchase));
            return;
        }

        if (ReadUnreported(purchase) is not { reward: { } reward } kept)
        {
            LogError($"The payment of {purchase.Id} cannot be reported: the product is not known and nothing was kept of it");
            ForgetUnreported(purchase);
            Prefs.Save();
            return;
        }

        // The mark goes first: a kill between the two loses the report rather than making it twice. A disk that refuses its removal
        // keeps the mark and the report is tried again later, or a kill before the removal landed would have it made again.
        string record = UnreportedRecordKeyOf(purchase);
        string? keptText = Prefs.Has(record) ? Prefs.GetString(record) : null;
        ForgetUnreported(purchase);
        if (!Prefs.Commit())
        {
            Prefs.SetString(unreported, purchase.Id);
            if (keptText is not null)
                Prefs.SetString(record, keptText);
            After(ReportRetrySeconds, () => Report(purchase));
            return;
        }

        var paid = purchase with { IsRestored = false, Title = kept.title, Price = kept.price, CurrencyCode = kept.currencyCode };
        OnPurchaseItemKept?.Invoke(kept.productType, paid, kept.priceUsd, reward);
    }

    private static void KeepUnreported(StoreItem purchase, StoreProduct entry, PurchaseReward reward)
    {
        Prefs.SetString(UnreportedKeyOf(purchase), purchase.Id);
        Prefs.SetString(UnreportedRecordKeyOf(purchase), Json.Write(new UnreportedPurchase
        {
            reward = reward,
            productType = entry.ProductType,
            priceUsd = entry.PriceUSD,
            price = purchase.Price,
            currencyCode = purchase.CurrencyCode,
            title = purchase.Title,
            grantedAt = Controllers.TimeController.GetServerUTCTimestamp(),
        }));
    }

    /// <summary>
    /// What was kept of an unreported purchase; for a mark that an older game left without a record, its reward worked out again
    /// from the catalogue, as that game would have reported it. Null for a product that is not known, of which nothing was kept.
    /// </summary>
    private UnreportedPurchase? ReadUnreported(StoreItem purchase)
    {
        if (ReadKeptRecord(purchase) is { } kept)
            return kept;
        if (FindStoreProductFromProductId(purchase.Id) is not { } entry)
            return null;

        return new()
        {
            reward = Controllers.RewardController.CalculatePurchaseReward(entry.ProductType),
            productType = entry.ProductType,
            priceUsd = entry.PriceUSD,
            price = purchase.Price,
            currencyCode = purchase.CurrencyCode,
            title = purchase.Title,
            grantedAt = Controllers.TimeController.GetServerUTCTimestamp(),
        };
    }

    // A record that reads but lacks a part of the reward, or names no product, is as damaged as one that does not read: the
    // report would fail on it at every launch.
    private static UnreportedPurchase? ReadKeptRecord(StoreItem purchase) =>
        Json.TryRead<UnreportedPurchase>(Prefs.GetString(UnreportedRecordKeyOf(purchase)), out var kept)
        && kept.reward is { PowerUpRewardList: not null } reward && Enum.IsDefined(reward.ProductType)
        && Enum.IsDefined(kept.productType) && float.IsFinite(kept.priceUsd) && kept.priceUsd >= 0
            ? kept
            : null;

    private static void ForgetUnreported(StoreItem purchase)
    {
        Prefs.Delete(UnreportedKeyOf(purchase));
        Prefs.Delete(UnreportedRecordKeyOf(purchase));
    }

    private const string GrantedKeyPrefix = "PurchaseGranted";

    /// <summary>How long a report waits when the disk refused the removal of its mark.</summary>
    private const float ReportRetrySeconds = 1;

    /// <summary>How long a completion waits when the disk refused it.</summary>
    private const float CompletionRetrySeconds = 1;

    /// <summary>
    /// How long a payment waits for the analytics to take its report, over launches. The analytics take late reports, and a
    /// payment reported within a month still counts where the player's spending is read; one older than that is left to the
    /// support log, so that the marks of a device whose analytics never start do not pile up for good.
    /// </summary>
    private const int UnreportedKeepSeconds = 30 * TimeController.SecondsPerDay;

    /// <summary>What was granted and paid for an unreported purchase, beside its mark.</summary>
    private const string UnreportedRecordKeyPrefix = "PurchaseToReport";

    /// <summary>Marks a granted purchase whose payment is not yet reported outside the game.</summary>
    private const string UnreportedKeyPrefix = "PurchaseUnreported";

    private static string GrantedKeyOf(StoreItem purchase) => GrantedKeyPrefix + purchase.TransactionId;

    private static string UnreportedKeyOf(StoreItem purchase) => UnreportedKeyPrefix + purchase.TransactionId;

    private static string UnreportedRecordKeyOf(StoreItem purchase) => UnreportedRecordKeyPrefix + purchase.TransactionId;

    /// <summary>
    /// Forgets the marks of purchases that the store settled, as it does when a game is killed between the store's record and
    /// the mark's removal: a purchase that the store did not deliver again as it started will not be delivered as new.
    /// </summary>
    private void ForgetSettledGrants()
    {
        bool isChanged = false;
        foreach (string key in Prefs.KeysStartingWith(GrantedKeyPrefix))
        {
            if (!_deliveredAtStart.Contains(key[GrantedKeyPrefix.Length..]))
            {
                Prefs.Delete(key);
                isChanged = true;
            }
        }

        // A settled purchase whose reward landed before it could be reported is reported now, unless it has waited too long.
        int now = Controllers.TimeController.GetServerUTCTimestamp();
        foreach (string key in Prefs.KeysStartingWith(UnreportedKeyPrefix))
        {
            string transactionId = key[UnreportedKeyPrefix.Length..];
            if (_deliveredAtStart.Contains(transactionId))
                continue;

            string productId = Prefs.GetString(key);
            var product = GetProduct(productId) ?? new StoreItem(productId, StoreKind.Consumable, productId, 0, "", "");
            var purchase = product with { TransactionId = transactionId };
            var kept = ReadUnreported(purchase);
            if (kept is not null && now - kept.grantedAt <= UnreportedKeepSeconds)
            {
                // A mark of an older game, or one whose record is damaged, is kept with a record from now on, so that its wait is
                // bounded too.
                if (ReadKeptRecord(purchase) is null)
                {
                    Prefs.SetString(UnreportedRecordKeyOf(purchase), Json.Write(kept));
                    isChanged = true;
                }

                Report(purchase);
                continue;
            }

            if (kept is not null)
            {
                LogSupport(
                    $"The payment of {productId} in transaction {transactionId} ({kept.price} {kept.currencyCode}), granted at"
                    + $" {kept.grantedAt}, was never taken by the analytics and is no longer waited for.",
                    SupportLogType.ERROR);
            }

            ForgetUnreported(purchase);
            isChanged = true;
        }

        // A record whose mark an older game took when it reported the payment.
        foreach (string key in Prefs.KeysStartingWith(UnreportedRecordKeyPrefix))
        {
            if (!Prefs.Has(UnreportedKeyPrefix + key[UnreportedRecordKeyPrefix.Length..]))
            {
                Prefs.Delete(key);
                isChanged = true;
            }
        }

        if (isChanged)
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
    private bool ConfirmPendingPurchase(StoreItem purchase, bool isRetry)
    {
        if (!isRetry)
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
