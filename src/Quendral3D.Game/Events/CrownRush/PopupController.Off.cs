/*
 * Treats the info popup as closed at once by invoking its close callback, if there is one.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowCrownRushInfoPopup(CrownRushInfoPopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();
}
