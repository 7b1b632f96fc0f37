namespace Quendral3D.Protocol;

/// <summary>What both events tell of the player's own team.</summary>
public abstract class GuildEventTeamDTO
{
    public string guildName = "";
    [Named]
    public string guildDescription = "";
    [Named]
    public string countryCode = "";
    public string leaderMemberId = "";
    public string coLeaderMemberId = "";
    public int badgeId;
}
