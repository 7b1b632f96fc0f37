namespace Quendral3D.Protocol;

/// <summary>Asks which team event is running, and brings along the chest stars that were not reported yet.</summary>
public sealed class GetActiveGuildEventRequestDTO : BaseRequestDTO
{
    public int guildChestStarAmountDelta;
    public int guildTournamentStarAmountDelta;
}

/// <summary>The running team event: in full for a member of a team, and as its bare end for anybody else.</summary>
public sealed class GetActiveGuildEventResponseDTO : BaseResponseDTO
{
    public GuildEventTypes activeGuildEventType;
    public int guildStarChestEndTimestamp;
    public int guildTournamentEndTimestamp;
    public GetGuildStarChestResponseDTO? guildStarChestResponse;
    public GetGuildTournamentResponseDTO? guildTournamentResponse;
}

/// <summary>What both events tell of the player's own team.</summary>
public abstract class GuildEventTeamDTO
{
    public string guildName = "";
    public string guildDescription = "";
    public string countryCode = "";
    public string leaderMemberId = "";
    public string coLeaderMemberId = "";
    public int badgeId;
}

/// <summary>What both events tell of a member, apart from their stars.</summary>
public abstract class GuildEventMemberDTO
{
    public string memberId = "";
    public string facebookId = "";
    public string nickname = "";
    public string countryCode = "";
    public string battlePassId = "";
    public int battlePassEndTimestamp;
}
