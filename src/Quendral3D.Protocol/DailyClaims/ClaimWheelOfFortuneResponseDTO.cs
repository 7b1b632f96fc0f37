namespace Quendral3D.Protocol;

/// <summary>When the backend counted the spin as claimed.</summary>
public sealed class ClaimWheelOfFortuneResponseDTO : BaseResponseDTO
{
    public int wheelOfFortuneLastClaimTimestamp;
}
