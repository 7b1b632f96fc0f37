/*
 * Answers the star offer without showing a popup: it claims at multiplier 1, then reports the
 * close.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowStarPopup(StarPopupArgs popupArgs)
    {
        popupArgs.OnClaim?.Invoke(1);
        popupArgs.OnPopupClose?.Invoke();
    }
}
