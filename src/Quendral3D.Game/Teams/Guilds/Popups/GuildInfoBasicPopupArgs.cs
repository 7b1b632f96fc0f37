namespace Quendral3D.Game.Teams;

/// <summary>The player's own team, and what follows updating or leaving it.</summary>
public sealed class GuildInfoBasicPopupArgs(
    GuildInfoDTO guildInfo, Action<GuildInfoDTO>? onUpdateGuild = null, Action? onNotLeaveGuild = null,
    Action<List<GuildInfoDTO>>? onLeaveGuild = null) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
    public Action<GuildInfoDTO>? OnUpdateGuild { get; } = onUpdateGuild;
    public Action? OnNotLeaveGuild { get; } = onNotLeaveGuild;
    public Action<List<GuildInfoDTO>>? OnLeaveGuild { get; } = onLeaveGuild;
}
