/*
 * Presents the flash sale with its art, rewards, price and remaining time. ArrangePopup dresses
 * the window from the theme and holds the close button back, and OnStart fills the offer's texts
 * and runs the countdown. Buying goes through FlashSalePurchase, which calls OnGranted when the
 * sale's product was bought.
 */
namespace Quendral3D.Game.Store;

/// <summary>The flash sale as the menu announces it. It cannot be closed in its first two seconds.</summary>
public sealed partial class FlashSalePopup : Popup<FlashSalePopupArgs>
{
    private const float CloseDelaySeconds = 2;

    public override void OnCloseButtonClicked()
    {
        // The button's visibility doubles as the lock, so a call during the delay returns without
        // closing, whatever it came from.
        if (!_window.CloseButton.Active)
            return;

        ClosePopup();
    }

    // The back key stands for the close button, so it clicks only while that is shown.
    protected override ClickSound BackKeySound => _window.CloseButton.Active ? ClickSound.Click : ClickSound.Quiet;

    protected override void ArrangePopup(FlashSalePopupArgs popupArgs)
    {
        _window.Dress(new OfferLook(popupArgs.Theme.popupTitle, popupArgs.Theme.chestImg, Palette.Red));
        _background.Sprite = popupArgs.Theme.popupBg;
        _window.Rewards.Show(Controllers.RewardController.CalculatePurchaseReward(FlashSalePurchase.Product));
        _window.Rewards.Reveal();
        _window.CloseButton.Active = false;
        After(CloseDelaySeconds, () => _window.CloseButton.Active = true);
    }

    protected override void OnStart()
    {
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseInitialized += UpdateOfferTexts,
            () => Controllers.PurchaseController.OnPurchaseInitialized -= UpdateOfferTexts);
        // The store may have been initialized before the subscription, so the texts are filled
        // once now and again if the event comes later.
        UpdateOfferTexts();
        Run(FlashSalePurchase.CountDown(text => _window.Timer.Text = text));
    }

    private void UpdateOfferTexts()
    {
        var sale = Controllers.SpecialOfferController;
        _valuePercentGroup.Active = sale.ShowValuePercent();
        _valuePercentText.Text = sale.GetValuePercentString();
        _purchaseLimitText.Text = sale.GetRemainingPurchasesString("Purchase Limit: ");
        _window.BuyButton.Text = sale.GetOfferPriceString();
        // A sale with nothing left to buy closes the popup directly, even during the close
        // button's delay.
        if (sale.OutOfPurchases())
            ClosePopup();
    }

    private void OnPurchaseButtonClicked()
    {
        // Without a connection the press ends here, with no analytics event and no purchase.
        if (!StoreNotices.RequireConnection())
            return;

        Controllers.AnalyticsController.ShopEntered("flash_sale_popup");
        _purchase.Buy();
    }

    private void OnGranted()
    {
        UpdateOfferTexts();
        ClosePopup();
    }
}
