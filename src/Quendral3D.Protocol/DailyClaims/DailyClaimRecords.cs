namespace Quendral3D.Protocol;

/// <summary>Asks for today's gift.</summary>
public sealed class ClaimDailyRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}

/// <summary>When the backend counted the gift as claimed.</summary>
public sealed class ClaimDailyRewardResponseDTO : BaseResponseDTO
{
    public int dailyRewardLastClaimTimestamp;
}

/// <summary>Asks for today's spin.</summary>
public sealed class ClaimWheelOfFortuneRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}

/// <summary>When the backend counted the spin as claimed.</summary>
public sealed class ClaimWheelOfFortuneResponseDTO : BaseResponseDTO
{
    public int wheelOfFortuneLastClaimTimestamp;
}
