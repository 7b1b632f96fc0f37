namespace Quendral3D.Game.Services;

/// <summary>Why a banner is asked for, which decides the level from which it shows.</summary>
public enum BannerPlacement
{
    None = 0,
    Level = 1,
    EndLevel = 2,
}
