namespace Quendral3D.Game.Services;

/// <summary>The level from which each banner placement shows.</summary>
public sealed class BannerUnlockDTO
{
    [Named]
    public int home;
    public int level;
    public int endLevel;
}
