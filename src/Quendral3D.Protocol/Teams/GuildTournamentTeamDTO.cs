namespace Quendral3D.Protocol;

/// <summary>One row of a group's ranking.</summary>
public sealed class GuildTournamentTeamDTO
{
    public string teamId = "";
    public string teamName = "";
    public string teamDescription = "";
    public string countryCode = "";
    public int teamRank;
    public int badgeId;
    public int starAmount;
}
