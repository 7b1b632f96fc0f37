namespace Quendral3D.Protocol;

/// <summary>The pass after a claim of the bonus bank.</summary>
public sealed class ClaimBattlePassBonusBankRewardResponseDTO : BattlePassResponseDTO;
