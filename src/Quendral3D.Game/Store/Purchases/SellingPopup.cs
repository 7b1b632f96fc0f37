/*
 * Ties three purchase events of the shared controller to three abstract handlers. OnCreate
 * registers each handler as a pair of actions, one that attaches it and one that detaches it. A
 * subclass that overrides OnCreate must call this one, or its handlers hear nothing.
 */
namespace Quendral3D.Game.Store;

/// <summary>A popup that hears how every purchase goes for as long as it exists.</summary>
public abstract class SellingPopup<TArgs> : Popup<TArgs> where TArgs : PopupArgs
{
    /// <summary>
    /// Looked up anew at each use, so detaching must find the same controller that attaching did.
    /// </summary>
    protected static PurchaseController Purchases => Controllers.PurchaseController;

    protected override void OnCreate()
    {
        Subscribe(
            () => Purchases.OnPurchaseItemStarted += OnPurchaseItemStarted,
            () => Purchases.OnPurchaseItemStarted -= OnPurchaseItemStarted);
        Subscribe(
            () => Purchases.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
            () => Purchases.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);
        Subscribe(
            () => Purchases.OnPurchaseItemFailed += OnPurchaseItemFailed,
            () => Purchases.OnPurchaseItemFailed -= OnPurchaseItemFailed);
    }

    protected abstract void OnPurchaseItemStarted(ProductTypes productType);

    protected abstract void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards);

    protected abstract void OnPurchaseItemFailed(PurchaseFailureReason reason);
}
