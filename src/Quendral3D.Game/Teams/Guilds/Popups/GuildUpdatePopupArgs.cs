namespace Quendral3D.Game.Teams;

/// <summary>The team to update; the callback gets it back changed.</summary>
public sealed class GuildUpdatePopupArgs(GuildInfoDTO guildInfo, Action<GuildInfoDTO>? onUpdateGuild) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
    public Action<GuildInfoDTO>? OnUpdateGuild { get; } = onUpdateGuild;
}
