/*
 * Adds the two purchase callbacks to the open and close ones handed to the base; either may be
 * null, and OfferPopup then skips it.
 */
namespace Quendral3D.Game.Store;

/// <summary>What every offer popup reports back.</summary>
public abstract class OfferPopupArgs(
    Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnPurchaseOfferStart { get; } = onPurchaseOfferStart;

    public Action? OnPurchaseOfferSuccess { get; } = onPurchaseOfferSuccess;
}
