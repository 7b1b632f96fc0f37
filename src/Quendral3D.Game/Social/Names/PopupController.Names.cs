/*
 * Opens the two name popups, with default arguments where the caller gives none.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowNicknamePopup(NicknamePopupArgs? popupArgs) =>
        Show(() => new NicknamePopup(), popupArgs ?? new NicknamePopupArgs(forceRename: false));

    /// <summary>
    /// The type and the team count only when popupArgs is null; otherwise the arguments given
    /// decide.
    /// </summary>
    public void ShowNameInvalidPopup(NameInvalidTypes invalidType, GuildInfoDTO? guildInfo, NameInvalidPopupArgs? popupArgs) =>
        Show(() => new NameInvalidPopup(), popupArgs ?? new NameInvalidPopupArgs(invalidType, guildInfo), "ShowNicknameInvalidPopup");
}
