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

/// <summary>The team to update; the callback gets it back changed.</summary>
public sealed class GuildUpdatePopupArgs(GuildInfoDTO guildInfo, Action<GuildInfoDTO>? onUpdateGuild) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
    public Action<GuildInfoDTO>? OnUpdateGuild { get; } = onUpdateGuild;
}

/// <summary>The team to leave; leaving calls back with teams to join instead.</summary>
public sealed class GuildLeaveTeamAlertPopupArgs(
    GuildInfoDTO guildInfo, Action? onNotLeaveGuild, Action<List<GuildInfoDTO>>? onLeaveGuild) : PopupArgs
{
    public GuildInfoDTO GuildInfo { get; } = guildInfo;
    public Action? OnNotLeaveGuild { get; } = onNotLeaveGuild;
    public Action<List<GuildInfoDTO>>? OnLeaveGuild { get; } = onLeaveGuild;
}

/// <summary>The team to leave and the team to join.</summary>
public sealed class GuildChangeTeamAlertPopupArgs(
    GuildInfoDTO currentGuildInfo, GuildInfoDTO newGuildInfo, Action<GuildInfoDTO>? onJoinGuild) : PopupArgs
{
    public GuildInfoDTO CurrentGuildInfo { get; } = currentGuildInfo;
    public GuildInfoDTO NewGuildInfo { get; } = newGuildInfo;
    public Action<GuildInfoDTO>? OnJoinGuild { get; } = onJoinGuild;
}

/// <summary>A question in rich text, and what follows each answer.</summary>
public sealed class GuildQuestionPopupArgs(string title, string description, Action? onAccept, Action? onDecline) : PopupArgs
{
    public string Title { get; } = title;
    public string Description { get; } = description;
    public Action? OnAccept { get; } = onAccept;
    public Action? OnDecline { get; } = onDecline;
}

/// <summary>The badge worn so far; the callback gets the id of the new one.</summary>
public sealed class GuildBadgeSelectPopupArgs(int currentBadgeId, Action<int>? onSelectBadge) : PopupArgs
{
    public int CurrentBadgeId { get; } = currentBadgeId;
    public Action<int>? OnSelectBadge { get; } = onSelectBadge;
}
