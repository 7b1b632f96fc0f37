/*
 * Describes how waiting gifts are collected: helps are fetched as a list and then cleared by their
 * ids, while gold is claimed in a single call that carries a ticket.
 */
namespace Quendral3D.Protocol;

/// <summary>The operations that collect what team mates sent.</summary>
public static class HelpEndpoints
{
    public static readonly Endpoint<BaseRequestDTO, GetWaitingHelpsResponseDTO> GetWaitingHelps = new("/app/getWaitingHelps");
    public static readonly Endpoint<ClearWaitingHelpsRequestDTO, BaseResponseDTO> ClearWaitingHelps = new("/app/clearWaitingHelps");

    public static readonly Endpoint<BaseRequestDTO, ClaimWaitingGoldHelpResponseDTO> ClaimWaitingGoldHelp =
        new("/app/claimWaitingGoldHelp") { HasTicket = true };
}
