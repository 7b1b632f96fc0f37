/*
 * Answers these popup requests with empty bodies: a call returns at once, shows nothing and runs
 * no callback from its arguments.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowPauseGamePopup(PausePopupArgs popupArgs) { }

    public void ShowNoMovesPopup(NoMovesPopupArgs popupArgs) { }

    public void ShowLevelFailedPopup(LevelResultPopupArgs popupArgs) { }

    public void ShowLevelSuccessPopup(LevelResultPopupArgs popupArgs) { }

    public void ShowLevelSuccessRewardPopup(LevelEndRewardPopupArgs popupArgs) { }
}
