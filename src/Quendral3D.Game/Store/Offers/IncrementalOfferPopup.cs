/*
 * Dresses the shared offer window for the step in its args and puts the product mapped from that
 * step on sale; the base class runs the purchase.
 */
namespace Quendral3D.Game.Store;

/// <summary>A step of the offer ladder.</summary>
public sealed class IncrementalOfferPopup() : OfferPopup<IncrementalOfferPopupArgs>("incremental_offer_popup")
{
    protected override void ArrangePopup(IncrementalOfferPopupArgs popupArgs)
    {
        Window.Dress(OfferLook.Of(popupArgs.IncrementalOfferType));
        Sell(Controllers.IncrementalOfferController.GetProductTypeFromIncrementalOfferType(popupArgs.IncrementalOfferType));
    }
}
