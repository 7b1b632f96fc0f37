/*
 * Runs the close callback at once, if there is one, showing nothing.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowLifePopup(LifePopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();
}
