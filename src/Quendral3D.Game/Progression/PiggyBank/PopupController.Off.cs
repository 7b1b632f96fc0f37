/*
 * Skips the collect popup and reports it closed at once, so the caller's flow continues.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowPiggyBankCollectPopup(PiggyBankCollectPopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();
}
