/*
 * Runs a purchase of the flash sale for the view that lends its button and preloader. Buy locks
 * the button, attaches the store handlers and places the order. Success, failure and the node's
 * destruction all pass through End, which detaches the handlers and frees the button.
 */
namespace Quendral3D.Game.Store;

/// <summary>A view's attempts to buy the flash sale. It hears the store only from the press until the outcome.</summary>
public sealed class FlashSalePurchase(GameButton buyButton, Preloader preloader, Action? onGranted = null) : Node
{
    private const float TickSeconds = 0.5f;

    public static ProductTypes Product => Controllers.SpecialOfferController.GetFlashSaleBundleInfo().ProductType;

    /// <summary>Hands out the sale's remaining time twice a second.</summary>
    public static IEnumerator<Wait> CountDown(Action<string> show)
    {
        // The loop has no end of its own and runs as long as the view's routine does.
        while (true)
        {
            show(Countdown.Format(Controllers.SpecialOfferController.GetRemainingTimestampToEventFinish()));
            yield return Wait.Seconds(TickSeconds);
        }
    }

    public void Buy()
    {
        // Clears an earlier attempt first, so that one outcome is not handled twice.
        End();
        (preloader.Active, buyButton.Interactable) = (true, false);
        // The handlers go on before the order, so an outcome raised inside BuyProduct is heard
        // too.
        Controllers.PurchaseController.OnPurchaseItemSucceed += OnSucceeded;
        Controllers.PurchaseController.OnPurchaseItemFailed += OnFailed;
        Controllers.PurchaseController.BuyProduct(Product);
    }

    protected override void OnDestroy() => End();

    private void OnSucceeded(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        // The event reports other products as well, and those leave this attempt waiting.
        if (productType != Product)
            return;

        End();
        Controllers.SpecialOfferController.OnPurchaseSuccess();
        onGranted?.Invoke();
    }

    private void OnFailed(PurchaseFailureReason reason)
    {
        End();
        StoreNotices.FloatTryAgain();
    }

    private void End()
    {
        // Removing a handler that is not attached does nothing, so End may run before, during or
        // after a purchase.
        Controllers.PurchaseController.OnPurchaseItemSucceed -= OnSucceeded;
        Controllers.PurchaseController.OnPurchaseItemFailed -= OnFailed;
        (preloader.Active, buyButton.Interactable) = (false, true);
    }
}
