namespace Quendral3D.Game.Puzzle;

/// <summary>The invisible box that holds the heap, and the panels that keep touches on the booster buttons off the board.</summary>
public sealed class BoardWalls : Node3D
{
    public const float GroundHeight = 0, CeilingHeight = 10, WallHeight = 2;

    /// <summary>How far each wall's face lies inside the wall's position.</summary>
    public const float SideInset = 1.1f, TopInset = 1.5f, BottomInset = 1.95f;

    /// <summary>
    /// How far beyond a side wall's face a toy that leans on it may be drawn: its body sinks a little into the wall, and its mesh
    /// reaches a little past the hull that stands in for it.
    /// </summary>
    public const float DrawnOverhang = 0.08f;

    /// <summary>The height at which the hood meets the far wall's face.</summary>
    public const float HoodHeight = 1.4f;

    private const float Thickness = 4, Span = 80;
    private const float BlockerOffsetX = 1.4f, BlockerOffsetZ = -0.9f;

    private static readonly Collider BlockerPanel = Collider.Box(new Vector3(2.4f, 0.1f, 1.6f));

    private readonly RigidBody _leftBlocker = new(BlockerPanel) { IsStatic = true, Layer = BoardLayers.Blocker };
    private readonly RigidBody _rightBlocker = new(BlockerPanel) { IsStatic = true, Layer = BoardLayers.Blocker };

    /// <summary>Leans over the far end along the line of sight, so that no heap is ever seen to rise into the interface above it.</summary>
    private readonly RigidBody _hood = new(Collider.Box(new Vector3(Span), Vector3.UnitY * Span / 2))
    {
        IsStatic = true,
        LocalEulerAngles = CameraFollowController.InitialCameraRotation,
    };

    public BoardWalls() => Children =
    [
        new RigidBody(Slab(Vector3.UnitY, 0)) { Name = "Ground", IsStatic = true, LocalPosition = Vector3.UnitY * GroundHeight },
        new RigidBody(Slab(-Vector3.UnitY, 0)) { Name = "Ceiling", IsStatic = true, LocalPosition = Vector3.UnitY * CeilingHeight },
        LeftWall, RightWall, TopWall, BottomWall, _hood, _leftBlocker, _rightBlocker,
    ];

    public RigidBody LeftWall { get; } = new(Slab(Vector3.UnitX, SideInset)) { IsKinematic = true };

    public RigidBody RightWall { get; } = new(Slab(-Vector3.UnitX, SideInset)) { IsKinematic = true };

    public RigidBody TopWall { get; } = new(Slab(-Vector3.UnitZ, TopInset)) { IsStatic = true };

    public RigidBody BottomWall { get; } = new(Slab(Vector3.UnitZ, BottomInset)) { IsStatic = true, Layer = BoardLayers.BottomWall };

    public void Place(float left, float right, float top, float bottom)
    {
        float middle = (top + bottom) / 2;
        LeftWall.Position = new Vector3(left, WallHeight, middle);
        RightWall.Position = new Vector3(right, WallHeight, middle);
        TopWall.Position = new Vector3(0, WallHeight, top);
        BottomWall.Position = new Vector3(0, WallHeight, bottom);
        _hood.Position = new Vector3(0, HoodHeight, top - TopInset);
        _leftBlocker.Position = new Vector3(left + BlockerOffsetX, GroundHeight, bottom + BlockerOffsetZ);
        _rightBlocker.Position = new Vector3(right - BlockerOffsetX, GroundHeight, bottom + BlockerOffsetZ);
    }

    protected override void OnCreate()
    {
        Physics.IgnoreLayerCollision(BoardLayers.ActiveItem, BoardLayers.BottomWall);
        Physics.IgnoreLayerCollision(BoardLayers.ActiveItem, BoardLayers.Blocker);
        Physics.IgnoreLayerCollision(BoardLayers.Item, BoardLayers.Blocker);
    }

    /// <summary>A thick plate whose face looks along an axis and lies an inset in front of the origin.</summary>
    private static Collider Slab(Vector3 facing, float inset) =>
        Collider.Box(Vector3.Lerp(new Vector3(Span), new Vector3(Thickness), Vector3.Abs(facing)), facing * (inset - Thickness / 2));
}
