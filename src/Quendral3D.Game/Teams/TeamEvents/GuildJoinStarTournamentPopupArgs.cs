namespace Quendral3D.Game.Teams;

/// <summary>The invitation to join a team for its tournament.</summary>
public sealed class GuildJoinStarTournamentPopupArgs(Action? onJoinGuild, Action? onPopupOpen, Action? onPopupClose)
    : GuildJoinEventPopupArgs(onJoinGuild, onPopupOpen, onPopupClose);
