namespace Quendral3D.Game.Teams;

/// <summary>The team to leave; leaving calls back with teams to join instead.</summary>
public sealed class GuildLeaveTeamAlertPopupArgs(
    GuildInfoDTO guildInfo, Action? onNotLeaveGuild, Action<List<GuildInfoDTO>>? onLeaveGuild) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
    public Action? OnNotLeaveGuild { get; } = onNotLeaveGuild;
    public Action<List<GuildInfoDTO>>? OnLeaveGuild { get; } = onLeaveGuild;
}
