/*
 * Shows none of these seasonal popups but invokes the close callback at once, so a caller waiting
 * for it continues.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowSeasonalEventLevelEndPopup(PopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();

    public void ShowSeasonalEventStarterPopup(PopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();

    public void ShowColorSeasonalEventStarterPopup(PopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();
}
