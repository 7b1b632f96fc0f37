/*
 * Runs one purchase: the button checks the connection, enters the waiting state and starts the
 * buy, and the store's callbacks end it. Success closes the popup, while failure leaves it open
 * for another try.
 */
namespace Quendral3D.Game.Progression;

/// <summary>Sells the premium track.</summary>
public sealed partial class BattlePassBuyPopup : SellingPopup<BattlePassBuyPopupArgs>
{
    private static ProductTypes Product => Controllers.BattlePassController.GetBattlePassProductType();

    /// <summary>
    /// The preloader itself holds the state, so the spinner and the button cannot disagree.
    /// </summary>
    private bool IsWaiting
    {
        get => _preloader.Active;
        set => (_preloader.Active, _purchaseButton.Interactable) = (value, !value);
    }

    protected override void ArrangePopup(BattlePassBuyPopupArgs popupArgs) => _purchaseButton.Product = Product;

    protected override void OnPurchaseItemStarted(ProductTypes productType)
    {
        if (productType == Product)
            Args.OnPurchaseBattlePassStart?.Invoke();
    }

    protected override void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        // Goes by product and not by the waiting state; purchases of anything else are ignored.
        if (productType != Product)
            return;

        IsWaiting = false;
        Args.OnPurchaseBattlePassSuccess?.Invoke();
        ClosePopup();
    }

    protected override void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        // The failure names no product, so the waiting state tells whether it concerns this popup.
        if (!IsWaiting)
            return;

        IsWaiting = false;
        StoreNotices.FloatTryAgain();
    }

    private void OnPurchaseButtonClicked()
    {
        if (!StoreNotices.RequireConnection())
            return;

        // Set before the purchase starts, so that a failure reported during the call is not
        // ignored.
        IsWaiting = true;
        Controllers.AnalyticsController.ShopEntered("battle_pass_popup");
        Purchases.BuyProduct(Product);
    }
}
