namespace Quendral3D.Protocol;

/// <summary>Claims a tier of the premium track.</summary>
public sealed class ClaimBattlePassPremiumRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
    public int battlePassClaimPremiumRewardIndex;
}
