namespace Quendral3D.Protocol;

/// <summary>The running pass, or the one just joined.</summary>
public sealed class GetBattlePassEventResponseDTO : BattlePassResponseDTO;
