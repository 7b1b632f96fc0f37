namespace Quendral3D.Game.App;

public sealed class GuildInfoBasicPopupArgs(GuildInfoDTO guildInfo) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
}

public sealed partial class PopupController
{
    public void ShowGuildRenamePopup(GuildInfoBasicPopupArgs popupArgs) => CloseActivePopupImmediate();
}
