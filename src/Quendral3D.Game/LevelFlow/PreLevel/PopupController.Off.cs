/*
 * Skips the booster choice and invokes the play callback directly, if there is one.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowPreLevelPowerUpPopup(PreLevelPowerUpPopupArgs popupArgs) => popupArgs.OnPlayButtonClicked?.Invoke();
}
