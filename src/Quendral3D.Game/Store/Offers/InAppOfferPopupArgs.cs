/*
 * Adds the offer's type to the common offer args; InAppOfferPopup picks the look and the product
 * from it.
 */
namespace Quendral3D.Game.Store;

/// <summary>Which timed offer is on sale.</summary>
public sealed class InAppOfferPopupArgs(
    InAppOfferTypes inAppOfferType, Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess,
    Action? onPopupOpen, Action? onPopupClose) : OfferPopupArgs(onPurchaseOfferStart, onPurchaseOfferSuccess, onPopupOpen, onPopupClose)
{
    public InAppOfferTypes InAppOfferType { get; } = inAppOfferType;
}
