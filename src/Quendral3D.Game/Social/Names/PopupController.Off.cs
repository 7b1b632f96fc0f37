/*
 * Shows no name popups, but a nickname request runs its close callback at once, so the caller can
 * go on.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowNicknamePopup(NicknamePopupArgs popupArgs) => popupArgs.OnPopupClose?.Invoke();

    public void ShowNameInvalidPopup(NameInvalidTypes invalidType, GuildInfoDTO? guildInfo, PopupArgs? popupArgs) { }
}
