/*
 * Opens the rating question, passing Show a factory for the popup.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    [Named]
    public void ShowRateUsPopup(RateUsPopupArgs popupArgs) => Show(() => new RateUsPopup(), popupArgs);
}
