/*
 * Pairs each path with its request and reply types, so that game and backend share one description
 * of a call.
 */
namespace Quendral3D.Protocol;

/// <summary>The operations of the star tournament.</summary>
public static class TournamentEndpoints
{
    public static readonly Endpoint<GetTournamentRequestDTO, GetTournamentResponseDTO> GetTournamentData = new("/app/getTournamentData");

    /// <summary>
    /// A retry keeps its ticket until an OK, so the backend can tell it from a second claim.
    /// </summary>
    public static readonly Endpoint<BaseRequestDTO, BaseResponseDTO> ClaimTournamentReward =
        new("/app/claimTournamentReward") { HasTicket = true, SupportLogPrefix = "Claim Tournament Reward HTTP Response: " };

    public static readonly Endpoint<UpdateTournamentProgressRequestDTO, BaseResponseDTO> UpdateTournamentProgress =
        new("/app/updateTournamentProgress");
}
