using static Quendral3D.Game.DebugTools.BlockType;

namespace Quendral3D.Game.DebugTools;

/// <summary>How each kind of cell looks, on the designer's palette and on the brick field alike.</summary>
public static class BlockLooks
{
    /// <summary>The tint of a brick that has little health left; the palette shows every brick in it.</summary>
    public static readonly Color WeakBrickColor = Color.Hex(0x82bc33);

    public static Sprite PictureOf(BlockType type) => $"arcade/blocks/{type}";

    /// <summary>Bricks take hits and change colour as they weaken; the lasers, the randomiser and the fixed block do not.</summary>
    [Named]
    public static bool IsBrick(BlockType type) => type is not (Empty or HorizontalLaser or HorizontalLaserLeftRotate
        or HorizontalLaserRightRotate or VerticalLaser or FullLaser or FullLaserLeftRotate or FullLaserRightRotate or Randomizer
        or SquareBlockFixed);
}
