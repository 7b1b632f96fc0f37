/*
 * Opens the holiday popup and turns its four callbacks into events that the menu bar and others
 * can follow. Availability is fixed at false, but ShowSpecialOfferPopup does not consult it, so
 * callers must check first.
 */
namespace Quendral3D.Game.Store;

public sealed partial class SpecialOfferController
{
    public event Action? OnSpecialOfferPurchaseStart;
    [Named]
    public event Action? OnSpecialOfferPurchaseSuccess;
    [Named]
    public event Action? OnSpecialOfferPopupOpen;
    [Named]
    public event Action? OnSpecialOfferPopupClose;

    public bool IsSpecialOfferAvailable() => false;

    public void ShowSpecialOfferPopup(SpecialOfferTypes holiday) => Controllers.PopupController.ShowSpecialOfferPopup(new(
        holiday,
        () => OnSpecialOfferPurchaseStart?.Invoke(),
        () => OnSpecialOfferPurchaseSuccess?.Invoke(),
        () => OnSpecialOfferPopupOpen?.Invoke(),
        () => OnSpecialOfferPopupClose?.Invoke()));
}
