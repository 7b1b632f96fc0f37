using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    /// <summary>What is left of a price after the store's cut.</summary>
    private const float NetRevenueShare = 0.7f;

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

    public void SendVeskInAppPurchaseRevenueEvent(float revenue) => Attribution.SendVeskTotalRevenueEvent(revenue * NetRevenueShare);

    public void SendPurchaseInfoWithLevelAndPlayTimeEvent(ProductTypes productType) => LogEventIfAvailable(
        "purchase_detailed", ("product_type", productType.ToString()), ("user_level", User.GetUserLevel()),
        ("total_played_minutes", Controllers.PlayTimeController.GetCurrentTotalPlayTime() / TimeController.SecondsPerMinute));

    /// <summary>Reports a completed purchase, priced in the player's currency, to all three destinations.</summary>
    public void ReportPurchase(ProductTypes productType, PurchaseFacts purchase, float priceInUsd, Product rewardsReceived)
    {
        var (productId, transactionId, title, currency, price) = purchase;
        LogEventIfAvailable("purchase", ("currency", currency), ("productId", productId), ("amount", (double)price));
        Attribution.SendInAppPurchaseEvent(productId, transactionId, currency, price);
        var spent = new Product().AddRealCurrency(new RealCurrency(currency, (float)price));
        Transaction(rewardsReceived, spent, productId, transactionId, title, additionalData: new()
        {
            ["shopType"] = _lastShopEntered,
            ["user_global_mission"] = Prefs.GetString("lastMissions"),
        });
        SendVeskInAppPurchaseRevenueEvent(priceInUsd);
        SendTotalLifeTimeValueEvent();
        SendPurchaseInfoWithLevelAndPlayTimeEvent(productType);
    }

    public void ReportFailedPurchase(string message, bool isReasonUnknown)
    {
        LogEventIfAvailable("purchase_failed", ("reason", message));
        Attribution.SendCustomEvent(EventTokens.PurchaseFailed);
        if (!isReasonUnknown)
            return;
        Attribution.SendCustomEvent(EventTokens.PurchaseFailedUnknown);
        Outside.Analytics.LogEvent("purchase_unknown");
    }

    private static Extras WithPlayer(Extras? additionalData) =>
        new(additionalData ?? []) { ["user_id"] = User.GetUserId(), ["sticker_id"] = User.GetProfileSticker() };

    /// <summary>What the store says about a completed purchase.</summary>
    public sealed record PurchaseFacts(string ProductId, string TransactionId, string Title, string IsoCurrencyCode, decimal Price);
}
