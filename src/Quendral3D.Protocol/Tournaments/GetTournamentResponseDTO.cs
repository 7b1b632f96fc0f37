namespace Quendral3D.Protocol;

/// <summary>The player's tournament, its prizes and the standing of their group.</summary>
public sealed class GetTournamentResponseDTO : BaseResponseDTO
{
    public bool isJoinedToTournament;
    public bool isTournamentFinished;
    public TournamentDataDTO tournamentData = new();
    public List<TournamentRewardDTO> tournamentRewards = [];
    public List<TournamentPlayerDTO> tournament = [];
}
