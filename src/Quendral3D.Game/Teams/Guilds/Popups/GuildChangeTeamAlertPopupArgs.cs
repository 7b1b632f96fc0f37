namespace Quendral3D.Game.Teams;

/// <summary>The team to leave and the team to join.</summary>
public sealed class GuildChangeTeamAlertPopupArgs(
    GuildInfoDTO currentGuildInfo, GuildInfoDTO newGuildInfo, Action<GuildInfoDTO>? onJoinGuild) : PopupArgs
{
    public GuildInfoDTO CurrentGuildInfo { get; } = currentGuildInfo;
    public GuildInfoDTO NewGuildInfo { get; } = newGuildInfo;
    public Action<GuildInfoDTO>? OnJoinGuild { get; } = onJoinGuild;
}
