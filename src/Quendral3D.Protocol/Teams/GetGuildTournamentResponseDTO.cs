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
