/*
 * Opens the profile, sticker and announcement popups. Only the profile needs arguments, so a
 * missing set is replaced by the player's own id and no leaderboard row, which ProfilePopup takes
 * as the own profile.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    /// <summary>Without arguments it shows the player's own profile.</summary>
    public void ShowProfilePopup(ProfilePopupArgs? popupArgs = null) =>
        Show(() => new ProfilePopup(), popupArgs ?? new ProfilePopupArgs(Controllers.UserController.GetUserId(), null));

    public void ShowStickerPopup(PopupArgs? popupArgs = null) => Show(() => new StickerPopup(), popupArgs);

    public void ShowProfileAnnouncementPopup(PopupArgs? popupArgs = null) => Show(() => new ProfileAnnouncementPopup(), popupArgs);
}
