namespace Quendral3D.Game.Teams;

/// <summary>The invitation to the team tournament.</summary>
public sealed class GuildJoinStarTournamentPopup()
    : GuildJoinEventPopup("Team Tournament", Palette.Red, "teams/tournament", "Join a team to enter the tournament!");
