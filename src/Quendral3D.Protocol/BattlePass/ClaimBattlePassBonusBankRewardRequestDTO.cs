namespace Quendral3D.Protocol;

/// <summary>Claims the bonus bank.</summary>
public sealed class ClaimBattlePassBonusBankRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}
