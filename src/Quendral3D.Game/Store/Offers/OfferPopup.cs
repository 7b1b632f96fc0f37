/*
 * Runs the purchase side of a popup that sells one product. A derived class dresses Window and
 * calls Sell from ArrangePopup; a tap then checks the connection, locks the button and starts the
 * purchase. The overridden purchase handlers unlock it, report through Args and close the popup on
 * success.
 */
namespace Quendral3D.Game.Store;

/// <summary>Shows one product and buys it. Any granted purchase closes it.</summary>
public abstract class OfferPopup<TArgs> : SellingPopup<TArgs> where TArgs : OfferPopupArgs
{
    private readonly string _shopName;
    private readonly PriceButton _buyButton;
    private readonly Preloader _preloader;
    /// <summary>
    /// What a tap buys. The button's own Product only sets the price shown, so the two differ when
    /// Sell is given pricedAs.
    /// </summary>
    private ProductTypes _product;

    /// <param name="shopName">What analytics calls the popup.</param>
    protected OfferPopup(string shopName)
    {
        _shopName = shopName;
        _buyButton = new PriceButton { OnClick = OnPurchaseOfferButtonClicked };
        Interior = [Window = new OfferDialog(OnCloseButtonClicked, _buyButton), _preloader = new Preloader()];
    }

    protected OfferDialog Window { get; }

    /// <param name="pricedAs">The product whose price is shown, when that is another.</param>
    protected void Sell(ProductTypes product, ProductTypes? pricedAs = null)
    {
        (_product, _buyButton.Product) = (product, pricedAs ?? product);
        Window.Rewards.Show(Controllers.RewardController.CalculatePurchaseReward(product));
        Window.Rewards.Reveal();
    }

    protected override void OnPurchaseItemStarted(ProductTypes productType) => Args.OnPurchaseOfferStart?.Invoke();

    protected override void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        SetBusy(false);
        Args.OnPurchaseOfferSuccess?.Invoke();
        ClosePopup();
    }

    protected override void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        SetBusy(false);
        StoreNotices.FloatTryAgain();
    }

    private void OnPurchaseOfferButtonClicked()
    {
        // Returns before the busy state is set, so the button stays usable for another try.
        if (!StoreNotices.RequireConnection())
            return;

        // Set before the purchase starts, so a failure reported during the call still leaves the
        // button unlocked.
        SetBusy(true);
        Controllers.AnalyticsController.ShopEntered(_shopName);
        Purchases.BuyProduct(_product);
    }

    private void SetBusy(bool isBusy) => (_preloader.Active, _buyButton.Interactable) = (isBusy, !isBusy);
}
