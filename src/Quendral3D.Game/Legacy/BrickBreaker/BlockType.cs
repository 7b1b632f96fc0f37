namespace Quendral3D.Game.Legacy;

/// <summary>The kinds of cells of a brick level.</summary>
public enum BlockType
{
    Empty = -1,
    Brick,
    TriBrick1,
    TriBrick2,
    TriBrick3,
    TriBrick4,
    HorizontalLaser,
    VerticalLaser,
    FullLaser,
    Randomizer,
    CircleBrick1,
    CircleBrick2,
    CircleBrick3,
    CircleBrick4,
    FullCircleBrick,
    TriangleLeftRotate,
    TriangleRightRotate,
    SquareLeftRotate,
    SquareRightRotate,
    HexagonLeftRotate,
    HexagonRightRotate,
    HorizontalLineDestroyer,
    VerticalLineDestroyer,
    LockableOpen,
    LockableClose,
    Bomb,
    HorizontalLaserLeftRotate,
    HorizontalLaserRightRotate,
    FullLaserLeftRotate,
    FullLaserRightRotate,
    SquareBrickHorizontalMove,
    FullCircleBrickHorizontalMove,
    SquareBrick2By2,
    FullCircleBrick2By2,
    SquareBlockFixed,
    UltimateBomb2By2,
}

/// <summary>The line along which a brick slides to and fro.</summary>
public enum MoveAxis : byte { None, Horizontal, Vertical }

/// <summary>One cell of a brick level; the type is a <see cref="BlockType"/>.</summary>
public sealed class BlockDTO
{
    public int x;
    public int y;
    public int type;
    public int health;
}
