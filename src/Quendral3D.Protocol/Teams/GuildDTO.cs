namespace Quendral3D.Protocol;

/// <summary>A team.</summary>
public sealed class GuildDTO
{
    public string guildName = "";
    public string guildDescription = "";
    [Named]
    public string countryCode = "";
    public string leaderMemberId = "";
    public string coLeaderMemberId = "";
    public int minLevelRequirement;

    /// <summary>Counted from 1.</summary>
    public int badgeId;

    /// <summary>1 lets players join at once; with 0 they apply.</summary>
    public int status;

    public int totalGuildScore;
    public int totalWeeklyHelp;

    /// <summary>In the order of their rank.</summary>
    public List<GuildMemberDTO> members = [];

    public List<ApplyGuildUserDTO> appliedUsers = [];
}
