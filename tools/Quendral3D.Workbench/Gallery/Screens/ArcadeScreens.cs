/*
 * Arranges the pictures of bricks, boosters, obstacles, traffic and small display pieces. Each
 * arrangement builds an ArcadeRig on the given game first, then places elements through the rig or
 * through the helpers that are called without one. Level fills a field that several entries build
 * on, while Course and Road lay their elements on a titled sheet through OnSheet. Settle times
 * differ widely, because many elements are caught in the middle of a movement or an explosion.
 */
using Quendral3D.Legacy;
using Quendral3D.Workbench.Driving;
using static Quendral3D.Workbench.Driving.ArcadeRig;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The elements of the brick-breaker and obstacle-course modes.</summary>
internal static class ArcadeScreens
{
    /// <summary>
    /// Both the step between grass tiles and their base size, so changing it keeps the meadow
    /// closed.
    /// </summary>
    private const int GrassTile = 8;

    public static IEnumerable<GalleryScreen> All =>
    [
        new("arcade-blocks", game => AllBlocks(new ArcadeRig(game))),
        new("arcade-field", game =>
        {
            Level(game);
            Ball(1).StartMovement(new Vector2(-1, 3));
            // The line ends one ball radius short of the wall, where the centre of a touching ball
            // would be.
            Add(new TargetLineDisplayer()).ShowTarget(Ball(1).Position, new Vector3(WallX - BallController.Radius, -1.6f, 0));
        }),
        new("arcade-destroyers", game =>
        {
            var rig = Level(game);
            rig.Brick(BlockType.HorizontalLineDestroyer, 0, -2).ExplodeImmediately();
            rig.Brick(BlockType.Bomb, 2, 2).ExplodeImmediately();
            ArcadePrefabs.Laser.Take(place: laser => laser.Position = new Vector3(-2.4f, 0, 0)).PlayLaserAnimation();
        }) { SettleSeconds = 0.1 },
        new("arcade-level-destroyer", game => Level(game).Brick(BlockType.UltimateBomb2By2, 0.5f, -1.5f).ExplodeImmediately())
        {
            SettleSeconds = 0.52,
        },
        new("arcade-course", Course) { SettleSeconds = 1.2 },
        new("arcade-traffic", Road) { SettleSeconds = 16 },
        new("arcade-pieces", Pieces),
        new("arcade-views", Views),
    ];

    /// <summary>
    /// Shows each block type once: the ordinary ones in rows of five, the five listed as wide in
    /// two looser rows below. The camera is set to take in both groups.
    /// </summary>
    private static void AllBlocks(ArcadeRig rig)
    {
        BlockType[] wide =
        [
            BlockType.SquareBrickHorizontalMove, BlockType.FullCircleBrickHorizontalMove,
            BlockType.SquareBrick2By2, BlockType.FullCircleBrick2By2, BlockType.UltimateBomb2By2,
        ];
        (rig.Camera.OrthographicSize, rig.Camera.Position) = (5.6f, new Vector3(0, -0.4f, -20));
        // The integer division picks the row before it is scaled. Index 7 lands in column 2 of row
        // 1, at x 0 and y 3.65, with health 1 + 49 % 30 = 20; health thus stays within 1 to 30.
        foreach (var (index, prefab) in BlockPrefab.All.Where(prefab => !wide.Contains(prefab.BlockType)).Index())
            rig.Block(prefab.BlockType, (index % 5 - 2) * 1.4f, 5 - index / 5 * 1.35f, health: 1 + index * 7 % 30);
        // The first two stand at x -1.8 and 1.8, the other three at -2.4, 0 and 2.4 in the row
        // beneath.
        foreach (var (index, type) in wide.Index())
            rig.Block(type, index < 2 ? index * 3.6f - 1.8f : (index - 3) * 2.4f, index < 2 ? -3.2f : -5.3f, health: 5 + index * 6);
    }

    /// <summary>
    /// Fills four rows of nine cells, x from -4 to 4 and y from 4 down to 1, and returns the rig so
    /// that callers can add to the field.
    /// </summary>
    private static ArcadeRig Level(GameDriver game)
    {
        var (rig, prefabs) = (new ArcadeRig(game).WithField(), Controllers.BlockPrefabController);
        for (int cell = 0; cell < 36; cell++)
        {
            // Cells 3, 10, 17, 24 and 31 get a booster, the others a random brick.
            var type = (cell % 7 == 3 ? prefabs.GetRandomBooster() : prefabs.GetRandomBrick()).BlockType;
            // A sideways-moving type is swapped for a plain brick, as its neighbours stand only
            // one unit away.
            bool slides = type is BlockType.SquareBrickHorizontalMove or BlockType.FullCircleBrickHorizontalMove;
            rig.Block(slides ? BlockType.Brick : type, cell % 9 - 4, 4 - cell / 9, health: Rng.Range(3, 30));
        }

        return rig;
    }

    private static void Course(GameDriver game)
    {
        OnSheet(new ArcadeRig(game), "Obstacle Course", orthographicSize: 7.6f);
        Place(new SawObstacleStraightMoveController(StraightPath.Across()), 0, 6.1f);
        Place(new LaserObstacleStraightMoveController(new StraightPath(new(0, -0.4f), new(0, 0.4f))), -3.1f, 4.7f);
        Place(new LaserBlockerController(new Vector2(0.4f, 2.8f)), 3, 4);
        Place(new GunObstacleStraightMoveController(StraightPath.Across(totalTime: 0)) { GunProjectileFireIntervalTime = 0.3f }, -3.1f,
            3.2f);
        // The saw's circle and the diamond support on the next line share one centre, so the saw
        // runs round the diamond.
        Place(new SawObstacleCircleMoveController(new CirclePath()), -1.8f, 0.5f);
        Place(new DiamondSupportStableController(), -1.8f, 0.5f);
        Place(new GunObstacleCircleMoveController(new CirclePath(startTime: 2)), 1.8f, 0.5f);
        Place(new ShredderObstacleStraightMoveController(), 0, -2.3f);
        Place(new DiamondSupportCircleMoveController(new CirclePath(radius: 1.1f)), 2, -4.5f);
        Place(new SpikeObstacleRevolveController { RevolveStartAngle = -70 }, -1.4f, -4.8f);
        Place(new DiamondSupportStraightMoveController(StraightPath.Across()), 0, -6.3f);
    }

    private static void Road(GameDriver game)
    {
        var rig = new ArcadeRig(game);
        OnSheet(rig, "Traffic", orthographicSize: 14);
        var camera = rig.Camera;
        // The position is set before LookAt, because the direction to the origin depends on where
        // the camera stands.
        camera.Position = new Vector3(-16, 18, -12);
        camera.LookAt(Vector3.Zero);
        // The road runs through a meadow that fills the whole sheet, so that road and cars leave it at its frame as through a window.
        for (int x = -40; x <= 40; x += GrassTile)
        {
            // Tiles overlap by 0.02 to hide seams, and lie 0.02 below the road so that the two
            // surfaces do not share a plane.
            for (int z = -40; z <= 40; z += GrassTile)
                Add(new Quad("arcade/grass") { Size = new(GrassTile + 0.02f), LocalPosition = new(x, -0.72f, z), LocalEulerAngles = new(90, 0, 0) });
        }

        for (int x = -40; x <= 40; x += 5)
            Add(new Quad("arcade/road") { Size = new(5.02f, 5.6f), LocalPosition = new(x, -0.7f, 0), LocalEulerAngles = new(90, 0, 0) });
        Add(Traffic());
    }

    /// <summary>Lays a titled panel between the backdrop and the camera's view, so that the elements stand on a sheet.</summary>
    private static void OnSheet(ArcadeRig rig, string title, float orthographicSize)
    {
        rig.Camera.OrthographicSize = orthographicSize;
        var sheet = rig.Canvas.Add(new FineLayer { Children = [new Dialog(title, height: 3300, onClose: null) { Y = -80 }] });
        sheet.SiblingIndex = 1;
        // The view keeps to the panel's paper, so that nothing runs over its frame.
        rig.Canvas.Find<CameraView>()!.Box = (0, -11, -68, -80);
    }

    private static void Pieces(GameDriver game)
    {
        // The rig is built only for what its constructor sets up; the instance itself is not
        // needed afterwards.
        _ = new ArcadeRig(game);
        var finish = Place(new FinishLine(), 0, 3);
        finish.InitializeFinishLine(Color.White);
        finish.PlayFinishParticles();
        Place(new Bar(), 0, -0.6f).InitializeBar(new Vector3(4), Color.White);
        Place(new Brick { LocalScale = new(1.6f) }, -1.6f, -2.6f).InitializeBrick(7, isStarBrick: false, Color.White);
        Place(new Brick { LocalScale = new(1.6f) }, 1.6f, -2.6f).InitializeBrick(12, isStarBrick: true, Color.White);
        Place(new Bonus { LocalScale = new(1.8f), RotateSpeed = 40 }, 0, -5);
    }

    private static void Views(GameDriver game)
    {
        var canvas = new ArcadeRig(game).Canvas;
        // The count is stored before the bonus bar is created and told to collect.
        Controllers.UserController.SetCollectedBonusCount(2);
        canvas.Add(new BonusBarUI { Y = 110 }).CollectBonus();
        var progress = canvas.Add(new LevelProgressBarUI { Y = 200 });
        progress.StartLevelProgress(12, 100, Palette.Green);
        progress.SetTargetProgress(62);
        canvas.Add(new CollectBrickItem { Y = -190 }).Initialize("+15");
        Add(new RotateCountText()).Init(3, new Vector2(0, -3.2f));
    }
}
