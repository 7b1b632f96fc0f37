/*
 * Shows no popup and runs the close callback at once, so a caller waiting for it carries on.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowLeaderboardPopup(PopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();
}
