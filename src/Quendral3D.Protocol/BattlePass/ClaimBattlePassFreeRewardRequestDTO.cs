namespace Quendral3D.Protocol;

/// <summary>Claims a tier of the free track.</summary>
public sealed class ClaimBattlePassFreeRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
    public int battlePassClaimFreeRewardIndex;
}
