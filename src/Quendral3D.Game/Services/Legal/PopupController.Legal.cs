/*
 * Opens the privacy and updated-terms popups, passing Show a factory and the caller's optional
 * arguments.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowPrivacyPopup(PopupArgs? popupArgs = null) => Show(() => new PrivacyPopup(), popupArgs);

    public void ShowUpdatedTOSPopup(PopupArgs? popupArgs = null) => Show(() => new TermsOfServiceUpdatePopup(), popupArgs);
}
