/*
 * Holds argument types and PopupController methods for three team popups, none of which opens
 * here. The callbacks carried by the arguments are therefore not invoked by these methods.
 */
namespace Quendral3D.Game.App;

public sealed class GuildInfoBasicPopupArgs(GuildInfoDTO guildInfo) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
}

public sealed record GuildInfoAdvancedPopupArgs(
    string GuildId, string? CurrentGuildId, Action<GuildInfoDTO> OnChangeGuild, Action<ReturnCodes, GuildInfoDTO?> OnJoinGuild,
    Action<ReturnCodes> OnApplyGuild, Action<ReturnCodes> OnGetGuildError);

public sealed record GuildChangeTeamAlertPopupArgs(GuildInfoDTO CurrentGuildInfo, GuildInfoDTO NewGuildInfo, Action<GuildInfoDTO> OnJoinGuild);

public sealed partial class PopupController
{
    /// <summary>
    /// Whatever popup is active still closes at once, although no other takes its place.
    /// </summary>
    public void ShowGuildRenamePopup(GuildInfoBasicPopupArgs popupArgs) => CloseActivePopupImmediate();

    public void ShowGuildAdvancedInfoPopup(GuildInfoAdvancedPopupArgs popupArgs) { }

    public void ShowGuildChangeTeamWarningPopup(GuildChangeTeamAlertPopupArgs popupArgs) { }
}
