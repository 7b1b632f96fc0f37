/*
 * Answers a request for the profile by closing the active popup, and ignores the announcement.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowProfilePopup(PopupArgs? popupArgs) => CloseActivePopupImmediate();

    public void ShowProfileAnnouncementPopup(PopupArgs? popupArgs) { }
}
