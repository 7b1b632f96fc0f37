namespace Quendral3D.Protocol;

/// <summary>The tournament group of the player's team.</summary>
public sealed class GetGuildTournamentResponseDTO : BaseResponseDTO
{
    [Named]
    public string guildId = "";
    [Named]
    public int guildTournamentEndTimestamp;
    [Named]
    public bool isJoinedToTournament;
    public bool isTournamentFinished;
    public GuildTournamentDTO? guildTournament;
    public GuildTournamentDataDTO? guildTournamentData;

    /// <summary>By rank, starting with the first.</summary>
    public List<GuildTournamentRewardDTO> guildTournamentRewards = [];

    public List<GuildTournamentTeamDTO> guildTournamentRanking = [];
}
