namespace Quendral3D.Protocol;

public sealed class ClaimDailyRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}

public sealed class ClaimDailyRewardResponseDTO : BaseResponseDTO
{
    public int dailyRewardLastClaimTimestamp;
}

public sealed class ClaimWheelOfFortuneRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}

public sealed class ClaimWheelOfFortuneResponseDTO : BaseResponseDTO
{
    public int wheelOfFortuneLastClaimTimestamp;
}
