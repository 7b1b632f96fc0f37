/*
 * Describes the team event calls, each marked HasTicket. The first finds the running event and
 * reports stars along the way; the two claims carry no event id, and it is their replies that name
 * the event claimed.
 */
namespace Quendral3D.Protocol;

/// <summary>The operations of the star chest and the team tournament.</summary>
public static class GuildEventEndpoints
{
    public static readonly Endpoint<GetActiveGuildEventRequestDTO, GetActiveGuildEventResponseDTO> GetActiveGuildEvent =
        new("/guild/getActiveGuildEvent") { HasTicket = true };

    public static readonly Endpoint<ClaimGuildStarChestRequestDTO, ClaimGuildStarChestResponseDTO> ClaimGuildStarChestReward =
        new("/guild/claimGuildStarChestReward") { HasTicket = true };

    public static readonly Endpoint<ClaimGuildTournamentRequestDTO, ClaimGuildTournamentResponseDTO> ClaimGuildTournamentReward =
        new("/guild/claimGuildTournamentReward") { HasTicket = true };
}
