/*
 * Turns a block type into a finished block. All pairs each type with a closure over Build, and
 * Build picks the controller, the collider and the motion when the closure is called. The helpers
 * below it work out collider outlines around the block's centre, in units where a cell is 0.8
 * wide. Each call of Create makes a new block with its own collider.
 */
using static Quendral3D.Game.DebugTools.BlockType;

namespace Quendral3D.Legacy;

/// <summary>The template of one kind of block. Nothing is built or loaded until a block is created from it.</summary>
public sealed record BlockPrefab(BlockType BlockType, Func<BlockController> Create)
{
    /// <summary>Half the side of a one-cell block, which leaves a seam between neighbours.</summary>
    private const float Half = 0.375f;

    /// <summary>The radius within which a turning block stays clear of its neighbours.</summary>
    private const float TurningRadius = 0.39f;

    /// <summary>
    /// Moves the health label into the body of a cornered brick, whose middle lies off the cell's
    /// centre: for the triangle it is at -0.125 on both axes.
    /// </summary>
    private const float LabelShift = 0.11f;

    /// <summary>One template for every kind but the empty cell.</summary>
    public static IReadOnlyList<BlockPrefab> All =>
        [.. Enum.GetValues<BlockType>().Where(type => type != Empty).Select(type => new BlockPrefab(type, () => Build(type)))];

    /// <summary>
    /// A side of 0.75 in a cell of 0.8 leaves a seam of 0.05.
    /// </summary>
    private static Collider2D Square => Collider2D.Box(new Vector2(2 * Half));

    /// <summary>
    /// The two range cases subtract the first member to get 0 to 3 quarter turns, so the four
    /// members of each group must stay consecutive and in order in the enum. Types without a case
    /// of their own, such as the bombs of one cell and the lockable kinds, become plain square
    /// bricks.
    /// </summary>
    private static BlockController Build(BlockType type) => type switch
    {
        >= TriBrick1 and <= TriBrick4 => Cornered(type, type - TriBrick1, [new(1, -1), new(-1, 1)]),
        >= CircleBrick1 and <= CircleBrick4 => Cornered(type, type - CircleBrick1, QuarterArc()),
        FullCircleBrick => new BrickController(type, Collider2D.Circle(Half)),
        TriangleLeftRotate or TriangleRightRotate => Turning(type, corners: 3, firstDegrees: 90),
        SquareLeftRotate or SquareRightRotate => Turning(type, corners: 4, firstDegrees: 45),
        HexagonLeftRotate or HexagonRightRotate => Turning(type, corners: 6, firstDegrees: 0),
        SquareBrickHorizontalMove => Sliding(type, Square),
        FullCircleBrickHorizontalMove => Sliding(type, Collider2D.Circle(Half)),
        SquareBrick2By2 or UltimateBomb2By2 => new BrickController(type, Collider2D.Box(new Vector2(4 * Half)), cells: 2),
        FullCircleBrick2By2 => new BrickController(type, Collider2D.Circle(2 * Half), cells: 2),
        HorizontalLaser or HorizontalLaserLeftRotate or HorizontalLaserRightRotate =>
            new LaserBlockController(type) { Horizontal = true, RotateDirection = DirectionOf(type) },
        FullLaser or FullLaserLeftRotate or FullLaserRightRotate =>
            new LaserBlockController(type) { Horizontal = true, Vertical = true, RotateDirection = DirectionOf(type) },
        VerticalLaser => new LaserBlockController(type) { Vertical = true },
        Randomizer => new RandomBlockController(),
        SquareBlockFixed => new FixedBlockController(Square),
        _ => new BrickController(type, Square),
    };

    /// <summary>
    /// A type that is missing here gets 0 and stands still, even if Build sends it to Turning.
    /// </summary>
    private static int DirectionOf(BlockType type) => type switch
    {
        TriangleLeftRotate or SquareLeftRotate or HexagonLeftRotate or HorizontalLaserLeftRotate or FullLaserLeftRotate => -1,
        TriangleRightRotate or SquareRightRotate or HexagonRightRotate or HorizontalLaserRightRotate or FullLaserRightRotate => 1,
        _ => 0,
    };

    /// <summary>A brick with its right angle at the bottom left, turned anticlockwise by quarters.</summary>
    private static BrickController Cornered(BlockType type, int quarters, IEnumerable<Vector2> farSide)
    {
        // One quarter takes the right angle from (-1, -1) to (1, -1), the bottom right.
        var turn = Flat.Turn(quarters * 90);
        // The far side comes in units of half a block, so scaling by Half makes that corner
        // (0.375, -0.375).
        var outline = Collider2D.Polygon([.. farSide.Prepend(-Vector2.One).Select(corner => Vector2.Transform(corner * Half, turn))]);
        var brick = new BrickController(type, outline);
        // The same turn keeps the label on the side of the right angle; only its place turns, so
        // the text stays upright.
        brick.HeathText.LocalPosition = Vector3.Transform(new Vector3(-LabelShift, -LabelShift, 0), turn);
        return brick;
    }

    /// <summary>
    /// Points on a circle of radius 2 around the corner (-1, -1), from (1, -1) at 0 degrees to (-1,
    /// 1) at 90. There is one fewer than the collider allows, because Cornered adds the right angle
    /// itself.
    /// </summary>
    private static IEnumerable<Vector2> QuarterArc() =>
        Enumerable.Range(0, Collider2D.MaxCorners - 1).Select(i => 2 * Towards(i * 90f / (Collider2D.MaxCorners - 2)) - Vector2.One);

    /// <summary>
    /// Corners lie 0.39 from the centre, so two turning neighbours need 0.78 of the 0.8 between
    /// their centres.
    /// </summary>
    private static BrickController Turning(BlockType type, int corners, float firstDegrees)
    {
        var outline = Enumerable.Range(0, corners).Select(i => TurningRadius * Towards(firstDegrees + i * 360f / corners));
        return new BrickController(type, Collider2D.Polygon([.. outline])) { RotateDirection = DirectionOf(type) };
    }

    /// <summary>
    /// The reach of one cell lets the brick cover the cells on its left and right as well as its
    /// own.
    /// </summary>
    private static BrickController Sliding(BlockType type, Collider2D outline) =>
        new BrickController(type, outline).SlideAlong(MoveAxis.Horizontal, BlockController.CellSize);

    private static Vector2 Towards(float degrees) => Vector2.Transform(Vector2.UnitX, Flat.Turn(degrees));
}
