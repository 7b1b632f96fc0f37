namespace Quendral3D.Game.Store;

/// <summary>The messages that the views which sell something have in common.</summary>
public static class StoreNotices
{
    public static void FloatFailure(PurchaseFailureReason reason, bool isTimeIndependent = false) =>
        Controllers.InformationTextController.ShowInfoText(
            Controllers.PurchaseController.PurchaseFailureMessages[reason], isTimeIndependent: isTimeIndependent);

    public static void FloatTryAgain() => Controllers.InformationTextController.ShowInfoText("Please try again later!");

    public static void ShowNoInternet() => ShowNoInternet(onClose: null);

    public static void ShowNoInternet(Action? onClose) =>
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("No Internet!", onPopupClose: onClose));

    /// <summary>Without a connection this replaces the popup on screen with a message, and answers false.</summary>
    public static bool RequireConnection()
    {
        if (Controllers.NetworkController.IsNetworkConnected())
            return true;

        Controllers.PopupController.CloseActivePopup(
            false, () => Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("No Connection!")));
        return false;
    }
}
