namespace Quendral3D.Game.Data;

/// <summary>The palette colours of an earlier game mode, which the player record still lists.</summary>
public enum SprayPaletteColors
{
    None = 0,
    Orange = 1,
    Yellow = 2,
    Green = 3,
    Grey = 4,
    Pink = 5,
    Red = 6,
    Blue = 7,
    Black = 8,
}
