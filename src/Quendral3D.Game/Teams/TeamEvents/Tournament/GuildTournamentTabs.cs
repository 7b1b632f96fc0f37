namespace Quendral3D.Game.Teams;

/// <summary>The ranking of the teams, and the members of the player's own.</summary>
public enum GuildTournamentTabs
{
    Tab1 = 1,
    Tab2 = 2,
}
