/*
 * Opens the two support popups through Show, handing it a factory that builds the popup rather
 * than a finished one.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowHelpAndSupportPopup(PopupArgs? popupArgs = null) => Show(() => new HelpAndSupportPopup(), popupArgs);

    [Named]
    public void ShowContactUsPopup(PopupArgs? popupArgs = null) => Show(() => new ContactUsPopup(), popupArgs);
}
