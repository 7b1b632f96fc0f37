using Quendral3D.Legacy;

namespace Quendral3D.Workbench.Driving;

/// <summary>An empty scene with a camera on the x–y plane, in which arcade elements are placed by hand.</summary>
public sealed class ArcadeRig
{
    public const float WallX = 3.6f, TopY = 4.4f, BottomY = -4.6f, WarningY = -3.2f, FailY = -4;

    private const float WallThickness = 1, StripHeight = 0.1f;

    /// <summary>Colliders touch a little before they meet, and a resting ball must not touch the bottom.</summary>
    private const float Clearance = 0.02f;

    private readonly BlockPrefabController _prefabs = new();

    public ArcadeRig(GameDriver game)
    {
        if (ControllerManager.Instance is not null)
            Scenes.Load(GameConstants.TOKEN_SCENE_NAME_EMPTY);
        game.Frames();
        Camera = Add(new Camera { OrthographicSize = 7, LocalPosition = new(0, 0, -20) });
        Canvas = Add(new Canvas { Children = [new Backdrop("backgrounds/board"), new CameraView(Camera) { Anchor = Anchor.Fill }] });
        Add(new Node { Children = [_prefabs, new GameplayPoolController()] });
        game.Frames();
    }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    /// <summary>Two lanes in opposite directions.</summary>
    public static TrafficController Traffic() => new(ArcadePrefabs.Cars,
        new TrafficLineConfig(new(40, 0, 1.3f), new(-40, 0, 1.3f)), new TrafficLineConfig(new(-40, 0, -1.3f), new(40, 0, -1.3f)));

    public static T Add<T>(T node) where T : Node => Scenes.Active.Add(node);

    public static T Place<T>(T node, float x, float y) where T : Node3D
    {
        node.Position = new Vector3(x, y, 0);
        return Add(node);
    }

    /// <summary>Puts up the walls, the bottom and the two areas of a nine-column brick field.</summary>
    public ArcadeRig WithField()
    {
        var size = new Vector2(2 * WallX, TopY - BottomY);
        Place(new Quad("arcade/field") { Size = size + new Vector2(0.4f), Resolution = 1024 }, 0, (TopY + BottomY) / 2);
        foreach (float side in new[] { -1, 1 })
            Place(new RigidBody2D(Collider2D.Box(new(WallThickness, 2 * size.Y))), side * (WallX + WallThickness / 2), 0);
        var beam = Collider2D.Box(new(2 * size.X, WallThickness));
        Place(new RigidBody2D(beam), 0, TopY + WallThickness / 2);
        Place(new RigidBody2D(beam) { Tag = ArcadeTags.Bottom }, 0, BottomY - Clearance - WallThickness / 2);
        foreach (var (tag, y) in new[] { (ArcadeTags.WarningArea, WarningY), (ArcadeTags.FailArea, FailY) })
            Place(new RigidBody2D(Collider2D.Box(new(size.X, StripHeight))) { IsTrigger = true, Tag = tag }, 0, y);
        return this;
    }

    /// <summary>Places a block by its cell, counted from the middle of the field.</summary>
    public BlockController Block(BlockType type, float column, float row, int health = 1)
    {
        var block = Place(_prefabs.GetBlockPrefab(type).Create(), column * BlockController.CellSize, row * BlockController.CellSize);
        if (block is BrickController brick)
        {
            brick.Init(health);
            brick.SetColorLimits(10);
        }

        return block;
    }

    public BrickController Brick(BlockType type, float column, float row, int health = 1) =>
        (BrickController)Block(type, column, row, health);

    /// <summary>A ball at rest on the bottom.</summary>
    public static BallController Ball(float x = 0) => Place(new BallController(), x, BallController.RestingY);
}
