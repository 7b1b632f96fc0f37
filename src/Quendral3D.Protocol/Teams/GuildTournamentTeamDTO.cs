/*
 * Carries one ranked team's identity and stars; a fresh row holds empty texts and zeros, not
 * nulls.
 */
namespace Quendral3D.Protocol;

/// <summary>One row of a group's ranking.</summary>
public sealed class GuildTournamentTeamDTO
{
    public string teamId = "";
    public string teamName = "";
    [Named]
    public string teamDescription = "";
    [Named]
    public string countryCode = "";
    public int teamRank;
    public int badgeId;
    public int starAmount;
}
