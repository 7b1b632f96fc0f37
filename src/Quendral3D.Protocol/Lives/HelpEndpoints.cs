namespace Quendral3D.Protocol;

/// <summary>The operations that collect what team mates sent.</summary>
public static class HelpEndpoints
{
    public static readonly Endpoint<BaseRequestDTO, GetWaitingHelpsResponseDTO> GetWaitingHelps = new("/app/getWaitingHelps");
    public static readonly Endpoint<ClearWaitingHelpsRequestDTO, BaseResponseDTO> ClearWaitingHelps = new("/app/clearWaitingHelps");

    public static readonly Endpoint<BaseRequestDTO, ClaimWaitingGoldHelpResponseDTO> ClaimWaitingGoldHelp =
        new("/app/claimWaitingGoldHelp") { HasTicket = true };
}

/// <summary>The gold that a claim struck off, which the game no longer knows when it retries after a sync.</summary>
public sealed class ClaimWaitingGoldHelpResponseDTO : BaseResponseDTO
{
    public int claimedGold;
}
