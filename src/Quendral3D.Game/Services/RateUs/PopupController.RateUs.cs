namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowRateUsPopup(RateUsPopupArgs popupArgs) => Show(() => new RateUsPopup(), popupArgs);
}
