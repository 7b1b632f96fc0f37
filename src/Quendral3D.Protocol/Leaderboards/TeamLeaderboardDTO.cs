/*
 * Describes one team as a row of a board, with its rank, badge and total score; its texts start
 * empty, not null.
 */
namespace Quendral3D.Protocol;

/// <summary>A team with its rank.</summary>
public sealed class TeamLeaderboardDTO
{
    public string teamId = "";
    public string teamName = "";
    [Named]
    public string teamDescription = "";
    [Named]
    public string countryCode = "";
    public int teamRank;
    public int badgeId;
    public int totalTeamScore;
}
