namespace Quendral3D.Protocol;

/// <summary>When the free gold can next be claimed.</summary>
public sealed class ClaimFreeGoldResponseDTO : BaseResponseDTO
{
    public int freeGoldNextClaimTimestamp;

    /// <summary>Seconds until then.</summary>
    public int freeGoldRemainingClaimTimestamp;
}
