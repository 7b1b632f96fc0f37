namespace Quendral3D.Protocol;

/// <summary>When the backend counted the gift as claimed.</summary>
public sealed class ClaimDailyRewardResponseDTO : BaseResponseDTO
{
    public int dailyRewardLastClaimTimestamp;
}
