/*
 * Opens the account switch through Show, with an explicit string as third argument.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowSwitchAccountPopup(SwitchAccountPopupArgs popupArgs) =>
        Show(() => new SwitchAccountPopup(), popupArgs, "ShowSwitchAccountPopupPopup");
}
