namespace Quendral3D.Game.Services;

/// <summary>When billboard items appear on the board.</summary>
public sealed class GadsmeDTO
{
    public bool enabled;
    public int unlockLevel;
    public int levelCooldown;
}
