namespace Quendral3D.Protocol;

/// <summary>A team with its id: the answer about one team, and the entry of every team list.</summary>
public sealed class GuildInfoDTO : BaseResponseDTO
{
    public string guildId = "";
    public GuildDTO? guild;
}

/// <summary>A team.</summary>
public sealed class GuildDTO
{
    public string guildName = "";
    public string guildDescription = "";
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

/// <summary>One member of a team.</summary>
public sealed class GuildMemberDTO
{
    public string memberId = "";
    public string facebookId = "";
    public string nickname = "";
    public string countryCode = "";
    public string battlePassId = "";
    public int battlePassEndTimestamp;
    public int currentLevel;
    public int highScore;
    public int guildScore;
    public int weeklyHelp;
    public int joinTimestamp;
}

/// <summary>A player waiting to be let into a team.</summary>
public sealed class ApplyGuildUserDTO
{
    public string userId = "";
    public string nickname = "";
    public string socketId = "";
    public int applyTimestamp;
}

/// <summary>Asks for one team.</summary>
public sealed class GetGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
}
