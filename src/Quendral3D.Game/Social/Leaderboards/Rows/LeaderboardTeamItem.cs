/*
 * Builds the row of one team, coloured as the player's own when the team ids match, and hands
 * itself to the callback when clicked.
 */
namespace Quendral3D.Game.Social;

/// <summary>A row of a team board.</summary>
public sealed class LeaderboardTeamItem : LeaderboardRow
{
    public LeaderboardTeamItem(TeamLeaderboardDTO team, Action<LeaderboardTeamItem> onClicked)
        : base(team.teamRank, IsOwn(team), BadgeOf(team), team.teamName, "Score", team.totalTeamScore)
    {
        (TeamId, TeamName, IsMyTeam, OnClick) = (team.teamId, ComputerIds.ShownName(team.teamId, team.teamName), IsOwn(team), () => onClicked(this));
        // The base constructor was given the team name as the board has it, so the shown name is
        // applied afterwards.
        ComputerMark.ShowName(NameText, TeamId, TeamName);
    }

    public string TeamId { get; }

    public string TeamName { get; }

    [Named]
    public bool IsMyTeam { get; }

    /// <summary>
    /// The check for an empty id comes first, so a team without one is not taken for the player's.
    /// </summary>
    private static bool IsOwn(TeamLeaderboardDTO team) =>
        team.teamId != "" && team.teamId == Controllers.UserController.GetGuildData().guildId;

    private static Sprite BadgeOf(TeamLeaderboardDTO team) => Controllers.GuildBadgeController.GetAppropriateBadge(team.badgeId);
}
