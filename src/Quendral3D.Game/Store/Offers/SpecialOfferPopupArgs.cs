/*
 * Adds the holiday to the common offer arguments, so the popup can pick its look; the callbacks go
 * to the base unchanged.
 */
namespace Quendral3D.Game.Store;

/// <summary>Which special offer is on sale.</summary>
public sealed class SpecialOfferPopupArgs(
    SpecialOfferTypes specialOfferType, Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess,
    Action? onPopupOpen, Action? onPopupClose) : OfferPopupArgs(onPurchaseOfferStart, onPurchaseOfferSuccess, onPopupOpen, onPopupClose)
{
    public SpecialOfferTypes SpecialOfferType { get; } = specialOfferType;
}
