namespace Quendral3D.Protocol;

/// <summary>The pass after its premium track was bought.</summary>
public sealed class InformBattlePassPurchaseResponseDTO : BattlePassResponseDTO;
