namespace Quendral3D.Protocol;

/// <summary>Asks for today's gift.</summary>
public sealed class ClaimDailyRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}
