namespace Quendral3D.Protocol;

/// <summary>The gold that a claim struck off, which the game no longer knows when it retries after a sync.</summary>
public sealed class ClaimWaitingGoldHelpResponseDTO : BaseResponseDTO
{
    public int claimedGold;
}
