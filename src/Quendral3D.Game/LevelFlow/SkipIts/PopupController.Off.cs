/*
 * Sends the player straight to the video without any popup; the tutorial stays silent.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowSkipItsPopup(SkipItPopupArgs popupArgs) => popupArgs.OnWatchAdButtonClicked?.Invoke();

    public void ShowSkipItsTutorialPopup() { }
}
