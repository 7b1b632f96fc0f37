/*
 * Reports purchases, from the shop being entered to the payment being kept or failing.
 * OnPurchaseItemKept is the main path: it logs the sale, tells attribution, turns the reward into
 * a Product for Transaction, and then sends net revenue, lifetime value and the purchase details.
 * ShopEntered has to run before the purchase for the shop's name to be in that report, since the
 * two share only _lastShopEntered.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    /// <summary>What is left of a price after the store's cut.</summary>
    private const float NetRevenueShare = 0.7f;

    /// <summary>
    /// Null until the first shop is entered, then the latest shop's name; a purchase reads it and
    /// does not clear it.
    /// </summary>
    private string? _lastShopEntered;

    public void ShopEntered(string shopName)
    {
        _lastShopEntered = shopName;
        OrmelAnalytics.ShopEntered(shopName);
    }

    /// <summary>Reports a purchase, or the spending of gold, boosters or skip-its.</summary>
    public void Transaction(
        Product? rewardsReceived, Product? productSpent, string? productId, string? transactionId, string? transactionName,
        string? transactionType = null, Extras? additionalData = null)
    {
        var transaction = new Transaction(transactionName, "Purchase", rewardsReceived, productSpent, transactionId, productId);
        OrmelAnalytics.InAppPurchase(transaction, WithPlayer(additionalData), productId, "General");
    }

    /// <summary>
    /// Takes the gross price and applies the share itself, so callers must not cut it first: 10
    /// goes out as about 7.
    /// </summary>
    public void SendVeskInAppPurchaseRevenueEvent(float revenue) => Attribution.SendVeskTotalRevenueEvent(revenue * NetRevenueShare);

    public void SendPurchaseInfoWithLevelAndPlayTimeEvent(ProductTypes productType) => LogEventIfAvailable(
        "purchase_detailed", ("product_type", productType.ToString()), ("user_level", User.GetUserLevel()),
        ("total_played_minutes", Controllers.PlayTimeController.GetCurrentTotalPlayTime() / TimeController.SecondsPerMinute));

    public void SendPurchaseStoreLocation(ShowStoreLocations showStoreLocation, ProductTypes productType) => OrmelAnalytics.DebugEvent(
        "purchase_store_location", new() { ["storeLocation"] = showStoreLocation.ToString(), ["productType"] = productType.ToString() });

    /// <summary>The goods of a purchase; boosters are listed whatever their amount, as they are granted whatever it is.</summary>
    public static Product PurchaseRewardToProduct(PurchaseReward? reward)
    {
        // A null reward yields an empty Product rather than null, so callers can pass the result
        // on unchecked.
        var product = new Product();
        if (reward is null)
            return product;

        product.AddItems(
        [
            ("remove_ads", "ads", reward.IsRemoveAds ? 1 : 0), ("remove_ads_sub", "ads", reward.IsRemoveAdsSubscription ? 1 : 0),
            ("gold", "currency", reward.GoldRewardAmount), ("life", "life", reward.LifeRewardAmount),
            ("infinite_life", "life", reward.InfiniteLifeRewardMinutes),
        ]);
        // AddItem keeps the first item of a name, so if a power-up type is listed twice, the first
        // amount is the one reported.
        foreach (var booster in reward.PowerUpRewardList)
            product.AddItem(booster.powerUpType.ToString(), "powerup", booster.powerUpAmount);
        return product.AddItems([("skip_its", "skip_its", reward.SkipItsRewardAmount)]);
    }

    /// <summary>
    /// Copies the extras into a new dictionary, so the caller's own is left unchanged. The player's
    /// two keys are set after the copy and replace any the caller gave under the same names; null
    /// extras leave just those two.
    /// </summary>
    private static Extras WithPlayer(Extras? additionalData) =>
        new(additionalData ?? []) { ["user_id"] = User.GetUserId(), ["sticker_id"] = User.GetProfileSticker() };

    // A restored purchase was reported when it was paid, and the revenue readers count each report.
    private void OnPurchaseItemKept(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        if (product.IsRestored)
            return;

        LogEventIfAvailable("purchase", ("currency", product.CurrencyCode), ("productId", product.Id), ("amount", (double)product.Price));
        Attribution.SendInAppPurchaseEvent(product.Id, product.TransactionId, product.CurrencyCode, product.Price);
        var spent = new Product().AddRealCurrency(new RealCurrency(product.CurrencyCode, (float)product.Price));
        // Transaction adds user_id and sticker_id to these extras through WithPlayer. The shop
        // type is null if no shop has been entered yet.
        Transaction(PurchaseRewardToProduct(rewards), spent, product.Id, product.TransactionId, product.Title, additionalData: new()
        {
            ["shopType"] = _lastShopEntered,
            ["user_global_mission"] = Prefs.GetString("lastMissions"),
        });
        // Uses the price in USD, while the reports above carry the store's price together with its
        // own currency code.
        SendVeskInAppPurchaseRevenueEvent(priceInUsd);
        // Compares the total held by User, so this purchase can pass a milestone here only if that
        // total already includes it.
        SendTotalLifeTimeValueEvent();
        SendPurchaseInfoWithLevelAndPlayTimeEvent(productType);
    }

    private void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        LogEventIfAvailable("purchase_failed", ("reason", Controllers.PurchaseController.PurchaseFailureMessages[reason]));
        Attribution.SendCustomEvent(EventTokens.PurchaseFailed);
        // An unknown reason is reported twice over: first as a general failure, like the others,
        // and then under its own token and event name.
        if (reason != PurchaseFailureReason.Unknown)
            return;
        Attribution.SendCustomEvent(EventTokens.PurchaseFailedUnknown);
        Outside.Analytics.LogEvent("purchase_unknown");
    }
}
