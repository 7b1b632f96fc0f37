namespace Quendral3D.Game.Store;

public sealed partial class SpecialOfferController
{
    public event Action? OnSpecialOfferPurchaseStart;
    public event Action? OnSpecialOfferPurchaseSuccess;
    public event Action? OnSpecialOfferPopupOpen;
    public event Action? OnSpecialOfferPopupClose;

    public bool IsSpecialOfferAvailable() => false;

    public void ShowSpecialOfferPopup(SpecialOfferTypes holiday) => Controllers.PopupController.ShowSpecialOfferPopup(new(
        holiday,
        () => OnSpecialOfferPurchaseStart?.Invoke(),
        () => OnSpecialOfferPurchaseSuccess?.Invoke(),
        () => OnSpecialOfferPopupOpen?.Invoke(),
        () => OnSpecialOfferPopupClose?.Invoke()));
}
