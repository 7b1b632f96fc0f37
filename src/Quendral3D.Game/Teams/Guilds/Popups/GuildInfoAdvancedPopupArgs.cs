namespace Quendral3D.Game.Teams;

/// <summary>Another team to look at, the player's own if they have one, and what follows each outcome.</summary>
public sealed class GuildInfoAdvancedPopupArgs(
    string guildId, string? currentGuildId, Action<GuildInfoDTO>? onChangeGuild, Action<ReturnCodes, GuildInfoDTO?>? onJoinGuild,
    Action<ReturnCodes>? onApplyGuild, Action<ReturnCodes>? onGetGuildError) : PopupArgs
{
    public string GuildId { get; } = guildId;
    public string? CurrentGuildId { get; } = currentGuildId;
    public Action<GuildInfoDTO>? OnChangeGuild { get; } = onChangeGuild;
    public Action<ReturnCodes, GuildInfoDTO?>? OnJoinGuild { get; } = onJoinGuild;
    public Action<ReturnCodes>? OnApplyGuild { get; } = onApplyGuild;
    public Action<ReturnCodes>? OnGetGuildError { get; } = onGetGuildError;
}
