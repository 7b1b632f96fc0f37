namespace Quendral3D.Protocol;

/// <summary>The two gifts that can be claimed once per UTC day.</summary>
public static class DailyClaimEndpoints
{
    public static readonly Endpoint<ClaimDailyRewardRequestDTO, ClaimDailyRewardResponseDTO> ClaimDailyReward =
        new("/app/claimDailyReward") { HasShortTimeouts = true, HasTicket = true };

    public static readonly Endpoint<ClaimWheelOfFortuneRequestDTO, ClaimWheelOfFortuneResponseDTO> ClaimWheelOfFortune =
        new("/app/claimWheelOfFortune") { HasShortTimeouts = true, HasTicket = true };
}
