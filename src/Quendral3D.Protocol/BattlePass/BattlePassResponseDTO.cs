namespace Quendral3D.Protocol;

/// <summary>An answer that carries the player's pass, unless there is none.</summary>
public abstract class BattlePassResponseDTO : BaseResponseDTO
{
    public BattlePassDataDTO? battlePassData;
}
