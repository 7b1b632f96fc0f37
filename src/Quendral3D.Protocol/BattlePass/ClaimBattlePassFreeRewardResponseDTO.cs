namespace Quendral3D.Protocol;

/// <summary>The pass after a claim on the free track.</summary>
public sealed class ClaimBattlePassFreeRewardResponseDTO : BattlePassResponseDTO
{
    [Named]
    public int battlePassLastClaimFreeRewardIndex;
}
