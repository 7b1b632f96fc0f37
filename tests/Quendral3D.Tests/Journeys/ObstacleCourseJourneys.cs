/*
 * Puts obstacles, supports, traffic and level pieces into a running engine and checks how they
 * move, collide and return to their pools. The test framework creates one instance for each case,
 * so the field starts an engine before the test body places a node, and Dispose ends it
 * afterwards. A test builds its nodes with the helpers of ArcadeRig, lets game time pass through
 * the driver, and then reads positions, active flags or lists of projectiles.
 */
using Quendral3D.Legacy;
using static Quendral3D.Workbench.Driving.ArcadeRig;

namespace Quendral3D.Tests;

/// <summary>Obstacles and supports move and collide on the arcade rig.</summary>
public sealed class ObstacleCourseJourneys : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MoversKeepTheirPaceFromTheirStartPhase()
    {
        var gun = Place(new GunObstacleCircleMoveController(new CirclePath()), 10, 0);
        var saw = Add(new SawObstacleStraightMoveController(StraightPath.Across(startTime: 2)));
        var spike = Place(new SpikeObstacleRevolveController { RevolveStartAngle = 90 }, 0, 5);
        // The offset from the pivot to the spike. After one second the spike must stand at the
        // pivot minus this offset, which is half a turn.
        var reach = spike.Position - spike.RevolveCenterTransform.Position;
        AssertNear(new(2, 0, 0), saw.Rigidbody.Position);

        _game.Pass(1);

        AssertNear(new(10, 1.5f, 0), gun.Rigidbody.Position);
        AssertNear(-Vector3.UnitY, gun.Rigidbody.Right);
        AssertNear(Vector3.Zero, saw.Rigidbody.Position);
        AssertNear(spike.RevolveCenterTransform.Position - reach, spike.Rigidbody.Position);
    }

    [Fact]
    public void ABlockerStopsShotsAndCutsBeams()
    {
        var pool = new Pool<GunProjectileController>(() => new());
        // A total time of 0 is accepted for the gun and the laser, while the saw refuses it in
        // PiecesThatCouldNotMoveAreRefused.
        var gun = Add(new GunObstacleStraightMoveController(StraightPath.Across(totalTime: 0)) { GunProjectilePrefab = pool });
        var laser = Place(new LaserObstacleStraightMoveController(StraightPath.Across(totalTime: 0)), -0.4f, 1);
        Assert.Equal(8, laser.GetLaserDistance());
        Place(new LaserBlockerController(new Vector2(1, 4)), 3.5f, 0);

        // The frames give the gun time for a single shot, kept here so that its reuse can be
        // proved by identity later.
        _game.Frames();
        var shot = Assert.Single(gun.GunProjectiles);
        _game.Pass(0.6);
        Assert.Equal(3, laser.GetLaserDistance(), 0.01);
        Assert.Empty(gun.GunProjectiles);

        // Both guns draw on one pool, so the projectile that the blocker stopped is handed to the
        // second gun. Destroying the first gun must then leave the shot flying, because it belongs
        // to the other gun now.
        var other = Place(new GunObstacleStraightMoveController(StraightPath.Across(totalTime: 0)) { GunProjectilePrefab = pool }, 0, 9);
        _game.Frames();
        gun.Destroy();
        Assert.Same(shot, Assert.Single(other.GunProjectiles));
        Assert.True(shot.Active);

        other.Destroy();
        Assert.False(shot.Active);
    }

    [Theory]
    [InlineData("Leader", false)]
    [InlineData("Ball", true)]
    public void OnlyThePlayerCollectsSupports(string tag, bool stay)
    {
        Node[] supports =
            [Place(new DiamondSupportStableController(), 1, 0), Add(new DiamondSupportStraightMoveController(StraightPath.Across()))];
        // The two cases differ in the tag alone: "Leader" makes both supports inactive within two
        // seconds, while "Ball" leaves them active.
        Place(new RigidBody(Collider.Sphere(0.3f)) { Tag = tag, IsKinematic = true }, 1, 0);

        _game.Pass(2);

        Assert.All(supports, support => Assert.Equal(stay, support.Active));
    }

    [Fact]
    public void AfterAMinuteTheShredderStillCyclesAndReusedCarsStillDrive()
    {
        var shredder = Place(new ShredderObstacleStraightMoveController(), 0.1234f, 20.77f);
        var traffic = Add(Traffic());
        _game.Pass(60);

        _game.WaitUntil(() => Vector3.Distance(shredder.Rigidbody.Position, shredder.ShredderMirrorRigidbody.Position) < 0.01f, 2);
        _game.WaitUntil(() => Vector3.Distance(shredder.Rigidbody.Position, shredder.ShredderMirrorRigidbody.Position) > 3.79f, 2);

        // Remembers where each car was, so the direction of travel can be read from the next tenth
        // of a second.
        var before = traffic.Cars.ToDictionary(car => car, car => car.Position.X);
        _game.Pass(0.1);
        Assert.InRange(before.Count, 4, 20);
        Assert.InRange(traffic.FindAll<CarController>().Count, before.Count, 30);
        // The sign of Z decides the direction: a car at Z = 2 that goes from X = 5 to X = 4 gives
        // (5 - 4) * 2 = 2 and passes. On the negative side X has to grow. Cars that went inactive
        // in the meantime are left out.
        Assert.All(before.Where(car => car.Key.Active), car => Assert.True((car.Value - car.Key.Position.X) * car.Key.Position.Z > 0));
    }

    [Fact]
    public void ReusedPiecesGoBackToTheirPoolAgain()
    {
        var (bars, bricks, lines) = (new Pool<Bar>(() => new()), new Pool<Brick>(() => new()), new Pool<FinishLine>(() => new()));
        // The second round takes from pools that the first one refilled, so state left over from
        // the first use would show up here.
        for (int use = 0; use < 2; use++)
        {
            var (bar, brick, line) = (bars.Take(), bricks.Take(), lines.Take());
            bar.InitializeBar(Vector3.One, Color.White);
            brick.InitializeBrick(2, isStarBrick: false, Color.White);
            line.InitializeFinishLine(Color.White);
            Assert.All(line.Diamonds, diamond => Assert.True(diamond.Active && diamond.LocalScale == Vector3.One));

            // The brick starts with 2, so the first hit leaves it active and the second removes
            // it.
            brick.HitBrick(destroyImmediate: false);
            // Hidden diamonds must be active and at full scale again when the line is initialized
            // in the next round.
            line.HideDiamonds();
            _game.Pass(0.5);
            Assert.True(brick.Active);
            brick.HitBrick(destroyImmediate: false);
            bar.DestroyBar();
            line.DestroyFinishLine();
            Assert.Null(Scenes.Find<LevelPiece>());
        }
    }

    [Fact]
    public void PiecesThatCouldNotMoveAreRefused()
    {
        Assert.Contains("SawObstacleStraightMoveController needs a total time",
            Assert.Throws<ArgumentException>(() => new SawObstacleStraightMoveController(StraightPath.Across(totalTime: 0))).Message);
        Assert.Throws<ArgumentException>(() => new GunObstacleCircleMoveController(new CirclePath(totalTime: 0)));
        Assert.Contains("car template", Assert.Throws<ArgumentException>(() => new TrafficController([])).Message);
    }

    /// <summary>
    /// Compares by distance, with 0.01 of room for rounding and frame steps.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
