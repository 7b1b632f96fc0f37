namespace Quendral3D.Protocol;

/// <summary>The tournament group of the player's team.</summary>
public sealed class GetGuildTournamentResponseDTO : BaseResponseDTO
{
    public string guildId = "";
    public int guildTournamentEndTimestamp;
    public bool isJoinedToTournament;
    public bool isTournamentFinished;
    public GuildTournamentDTO? guildTournament;
    public GuildTournamentDataDTO? guildTournamentData;

    /// <summary>By rank, starting with the first.</summary>
    public List<GuildTournamentRewardDTO> guildTournamentRewards = [];

    public List<GuildTournamentTeamDTO> guildTournamentRanking = [];
}

/// <summary>A team with its members by their stars in the tournament.</summary>
public sealed class GuildTournamentDTO : GuildEventTeamDTO
{
    public List<GuildTournamentMemberDTO> members = [];
}

/// <summary>A member with their stars in the tournament.</summary>
public sealed class GuildTournamentMemberDTO : GuildEventMemberDTO
{
    public int collectedTournamentStarCount;
}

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

/// <summary>The gold that a rank pays to the whole team.</summary>
public sealed class GuildTournamentRewardDTO
{
    public int goldRewardAmount;
}

/// <summary>Asks to leave the ended tournament with its prize.</summary>
public sealed class ClaimGuildTournamentRequestDTO : BaseRequestDTO;

/// <summary>Names the tournament that was claimed, now or earlier.</summary>
public sealed class ClaimGuildTournamentResponseDTO : BaseResponseDTO
{
    public string lastClaimedGuildTournamentId = "";
}
