/*
 * Runs the purchase of a subscription from an offer popup. Arranging writes the benefits and
 * prices; a plan's button then calls Subscribe, which raises the preloader and blocks input until
 * the store reports success or failure. The preloader's Active flag doubles as the sign that a
 * purchase begun here is still pending.
 */
namespace Quendral3D.Game.Store;

/// <summary>What a subscription gives, and the button for the weekly one.</summary>
public abstract partial class SubscriptionBaseOfferPopup : SellingPopup<SubscriptionOfferPopupArgs>
{
    private const string RenewalTerms =
        "Automatic renewal within 24 hours before the end. This price is established for United States customers. Pricing in other "
        + "countries may vary and actual charges may be converted to your local currency depending on the country of residence.";

    public override void OnCloseButtonClicked()
    {
        SetSubscribing(false);
        ClosePopup();
    }

    /// <summary>
    /// For "monthly" the id is the catalogue's prefix followed by "subscriptionmonthly1". A null or
    /// empty price from the store gives the fallback.
    /// </summary>
    protected static string PriceOf(string period, string fallback) =>
        Purchases.GetProductPriceString($"{ProductCatalogue.IdPrefix}subscription{period}1") is { Length: > 0 } price
            ? price
            : fallback;

    /// <summary>
    /// Runs on arranging and again whenever the store reports that it is ready, so an
    /// implementation must overwrite texts, not append to them.
    /// </summary>
    protected abstract void UpdatePriceTexts();

    /// <param name="otherPlans">The policy's sentences about the longer subscriptions, each followed by a space.</param>
    protected void ShowWeeklyPriceAndPolicy(string otherPlans = "")
    {
        string weekly = PriceOf("weekly", "$3.99");
        _weeklyText.Text = $"3 days free trial, then {weekly} per week";
        _policyText.Text =
            $"Weekly Vorizev Evivererev offers weekly subscription for {weekly} after 3-day free trial. {otherPlans}{RenewalTerms}";
    }

    /// <summary>
    /// Buys a product, unlike the inherited Subscribe with two actions that OnCreate uses for
    /// events. The result arrives later, in OnPurchaseItemSucceed or OnPurchaseItemFailed.
    /// </summary>
    protected void Subscribe(ProductTypes product)
    {
        SetSubscribing(true);
        Purchases.BuyProduct(product);
    }

    protected override void ArrangePopup(SubscriptionOfferPopupArgs popupArgs)
    {
        var gift = Controllers.RewardController.CalculateSubscriptionReward();
        // The text is made from seconds: a gift of 30 minutes is passed as 1800.
        string time =
            Controllers.TimeController.GetPrettyTimeText(gift.InfiniteLifeRewardMinutes * TimeController.SecondsPerMinute, false, false);
        AddBenefit(RewardIcons.NoAds, "Remove ADS");
        AddBenefit(RewardIcons.InfiniteLife, $"{time} Infinite Life Everyday");
        AddBenefit(RewardIcons.Gold, $"{gift.GoldRewardAmount} Gold Everyday");
        UpdatePriceTexts();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The store may become ready only after the popup is arranged; this replaces the fallback
        // prices then.
        Subscribe(() => Purchases.OnPurchaseInitialized += UpdatePriceTexts, () => Purchases.OnPurchaseInitialized -= UpdatePriceTexts);
    }

    // The preloader went up with the click, before the store answered.
    protected override void OnPurchaseItemStarted(ProductTypes productType) { }

    protected override void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        // With the preloader down no purchase from this popup is pending, so the success is not
        // its concern and it stays open.
        if (!_preloader.Active)
            return;

        // The subscriber is told first, while the popup is still open and blocked.
        Args.OnSubscribe?.Invoke();
        SetSubscribing(false);
        ClosePopup();
    }

    protected override void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        SetSubscribing(false);
        StoreNotices.FloatFailure(reason);
    }

    private static void OpenPage(string path)
    {
        WebPage.Open(Outside.BackendUrl + path);
    }

    private void SetSubscribing(bool isSubscribing) => (_preloader.Active, Interactable) = (isSubscribing, !isSubscribing);
}
