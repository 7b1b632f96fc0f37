/*
 * Carries the purchase outcome to a popup and passes both optional callbacks on to the base
 * PopupArgs.
 */
namespace Quendral3D.Game.Store;

/// <summary>Whether the purchase went through.</summary>
public sealed class PurchaseResponsePopupArgs(bool isPurchaseSuccess, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public bool IsPurchaseSuccess { get; } = isPurchaseSuccess;
}
