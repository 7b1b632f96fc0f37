namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowSeasonalEventLevelEndPopup(PopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();
}
