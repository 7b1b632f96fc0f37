/*
 * Adds the ladder step to the common offer arguments, so the popup can pick its look and product;
 * the four callbacks go to the base unchanged.
 */
namespace Quendral3D.Game.Store;

/// <summary>Which step of the ladder is on sale.</summary>
public sealed class IncrementalOfferPopupArgs(
    IncrementalOfferTypes incrementalOfferType, Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess,
    Action? onPopupOpen, Action? onPopupClose) : OfferPopupArgs(onPurchaseOfferStart, onPurchaseOfferSuccess, onPopupOpen, onPopupClose)
{
    public IncrementalOfferTypes IncrementalOfferType { get; } = incrementalOfferType;
}
