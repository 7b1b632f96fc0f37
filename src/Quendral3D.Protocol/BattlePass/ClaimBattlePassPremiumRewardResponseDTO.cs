namespace Quendral3D.Protocol;

/// <summary>The pass after a claim on the premium track.</summary>
public sealed class ClaimBattlePassPremiumRewardResponseDTO : BattlePassResponseDTO
{
    [Named]
    public int battlePassLastClaimPremiumRewardIndex;
}
