/*
 * Runs the arcade's balls, bricks, aiming line and progress bar on a bare engine, without going
 * through the menu. The driver starts first and the rig then sets its field on it; bricks are
 * placed by column and row, and the tests let time pass and read back health, positions and
 * events. xUnit builds a new instance per test, and Dispose ends the game after it.
 */
using Quendral3D.Legacy;
using static Quendral3D.Workbench.Driving.ArcadeRig;

namespace Quendral3D.Tests;

/// <summary>Balls meet bricks on the arcade rig.</summary>
public sealed class BrickBreakerJourneys : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly ArcadeRig _rig;

    public BrickBreakerJourneys() => _rig = new ArcadeRig(_game).WithField();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The blast reaches the next cell, diagonals included: bricks of health 9 at (1, 0) and (-1,
    /// 1) go, the one at (2, 0) keeps its 9.
    /// </summary>
    [Fact]
    public void ABallSetsOffABombAndComesBackToRest()
    {
        var bomb = _rig.Brick(BlockType.Bomb, 0, 0);
        BrickController[] neighbours = [_rig.Brick(BlockType.LockableOpen, 1, 0, 9), _rig.Brick(BlockType.Brick, -1, 1, 9)];
        var beyond = _rig.Brick(BlockType.Brick, 2, 0, 9);
        var ball = Ball();
        int returns = 0;
        ball.OnBallReturned += _ => returns++;

        ball.StartMovement(Vector2.UnitY);
        _game.WaitUntil(() => bomb.IsDestroyed);
        Assert.Equal(13, ball.Velocity.Length(), 0.001);
        Assert.True(ball.Velocity is { X: > 0.1f, Y: < 0 });

        _game.Pass(2);
        Assert.All(neighbours, brick => Assert.True(brick is { IsDestroyed: true, Active: false }));
        Assert.Equal((9, 1, false), (beyond.Health, returns, ball.IsMoving));
        Assert.Equal(-4.458, ball.Position.Y, 0.001);
    }

    /// <summary>
    /// At speed 13 the direction (1, 0.01) would climb by just 0.13 a second. After the wall the
    /// ball must climb by 1.4, so that it does not run almost level from wall to wall.
    /// </summary>
    [Fact]
    public void AFlatBallIsSteepenedAndAStuckOneIsFreed()
    {
        var ball = Place(new BallController(), 3, 0);
        ball.StartMovement(new Vector2(1, 0.01f));
        _game.WaitUntil(() => ball.Velocity.X < 0);
        Assert.Equal(1.4, ball.Velocity.Y, 0.01);

        ball.Velocity = Vector2.Zero;
        _game.WaitUntil(() => ball.Velocity.Length() > 12, limitSeconds: 0.6);
        Assert.Contains(Log.Entries, entry => entry.Message == "Ball Stuck");
    }

    [Fact]
    public void ALoweredBrickWarnsThenFailsUntilItIsRevived()
    {
        var brick = _rig.Brick(BlockType.Brick, 0, 6, health: 5);
        var randomizer = _rig.Block(BlockType.Randomizer, 2, -5);
        List<string> told = [];
        brick.OnEnterWarning += () => told.Add("warning");
        brick.OnExitWarning += () => told.Add("out");
        brick.OnFail += () => told.Add("fail");
        // This hit at row 6 and the one after the failure take no health: it is still 5 at the end
        // of the descent. The one after the revival does.
        brick.Collided(1);

        for (int row = 5; row >= -5; row--)
        {
            brick.Position = new Vector3(0, row * BlockController.CellSize, 0);
            _game.Pass(0.05);
        }

        brick.Collided(1);
        Assert.Equal(["warning", "out", "fail"], told);
        Assert.Equal((5, true), (brick.Health, randomizer.IsDestroyed));

        // One failure can be revived once: the second call finds nothing to revive and returns
        // false.
        Assert.True(brick.RewardedWatched());
        brick.Collided(1);
        Assert.Equal((4, false), (brick.Health, brick.RewardedWatched()));
    }

    [Fact]
    public void ABrickTakesNoMoreThanItsHealthAndExplodesOnce()
    {
        var brick = _rig.Brick(BlockType.Brick, 0, 0, health: 9);
        List<int> hits = [];
        int explosions = 0;
        brick.OnHit += hits.Add;
        brick.OnExplode += _ => explosions++;
        brick.SetColorLimits(4);
        Assert.Equal(BrickController.RedColor, brick.Sprite.Tint);

        brick.HalveHealth();
        _game.Pass(0.3);
        Assert.Equal(BrickController.GreenColor.ToHex(), brick.Sprite.Tint.ToHex());

        brick.Collided(7);
        brick.Collided(7);
        // Halving 9 takes 5 and leaves 4. The first hit of 7 takes those 4, and the second is not
        // reported, as the brick has already exploded.
        Assert.Equal([5, 4], hits);
        Assert.Equal((1, 4, "0"), (explosions, brick.PreviousHealth, brick.HeathText.Text));
    }

    [Fact]
    public void LasersHitOpenBricksOnceEachAndAreCounted()
    {
        _rig.Block(BlockType.FullLaser, 0, -2);
        BrickController[] bricks =
        [
            _rig.Brick(BlockType.TriBrick1, -4, -2, 5), _rig.Brick(BlockType.LockableOpen, 3, -2, 5),
            _rig.Brick(BlockType.FullCircleBrick, 0, 5, 5), _rig.Brick(BlockType.Brick, 1, -1, 5),
        ];
        // Starting at 99 shows that the lasers add to the count and take away their own share: 101
        // while the row and the column are hit, 99 again afterwards. The lockable brick in the row
        // keeps its 5.
        GameplayPoolController.ActiveLaserCount = 99;

        Ball().StartMovement(Vector2.UnitY);
        _game.WaitUntil(() => GameplayPoolController.ActiveLaserCount == 101);
        _game.Pass(0.25);

        Assert.Equal([4, 5, 4, 5], bricks.Select(brick => brick.Health));
        Assert.Equal(99, GameplayPoolController.ActiveLaserCount);
    }

    /// <summary>
    /// Each target shares one line with the source at (-4, -3). A health of 50 does not save them,
    /// and the lockable kind that lasers spare is destroyed too.
    /// </summary>
    [Theory]
    [InlineData(BlockType.HorizontalLineDestroyer, true, false, 0.2f)]
    [InlineData(BlockType.VerticalLineDestroyer, false, true, 0.2f)]
    [InlineData(BlockType.UltimateBomb2By2, true, true, 0.6f)]
    public void DestroyersReachAcrossTheField(BlockType type, bool takesRow, bool takesColumn, float lifetime)
    {
        var (inRow, inColumn) = (_rig.Brick(BlockType.LockableOpen, 4, -3, 50), _rig.Brick(BlockType.Brick, -4, 5, 50));
        var source = _rig.Brick(type, -4, -3);
        float told = 0;
        source.OnEffectSpawn += seconds => told = seconds;

        source.ExplodeImmediately();
        _game.Pass(lifetime + 0.05);

        Assert.Equal((takesRow, takesColumn, lifetime), (inRow.IsDestroyed, inColumn.IsDestroyed, told));
        Assert.Null(Scenes.Find<Destroyer>());
    }

    [Fact]
    public void EveryBlockTypeHasOneTemplateAndItsPicture()
    {
        Assert.Equal(35, BlockPrefab.All.Count);
        Assert.All(BlockPrefab.All, prefab =>
        {
            var block = prefab.Create();
            Assert.Equal(prefab.BlockType, block.BlockType);
            // The designer's palette tints a kind as a brick without building one.
            Assert.Equal(block.IsBrick(), BlockLooks.IsBrick(prefab.BlockType));
            Assert.True(Sprite.Exists($"arcade/blocks/{prefab.BlockType}"));
        });

        // The cast takes a template by its enum value, so the list has to follow the enum's order.
        // The doubled entry is refused when the next frame runs.
        Add(new BlockPrefabController { BlockPrefabs = [.. BlockPrefab.All, BlockPrefab.All[(int)BlockType.Bomb]] });
        Assert.Contains("Bomb is listed twice", Assert.Throws<InvalidOperationException>(() => _game.Frames()).Message);
    }

    /// <summary>
    /// Dots stand half a unit apart up to the target, then five more run back: from 2 to 5 that is
    /// six and five, from 2 to 3 two and five.
    /// </summary>
    [Fact]
    public void TheAimingLineReboundsFromTheWallItMeets()
    {
        var line = Add(new TargetLineDisplayer());

        line.ShowTarget(new(0, 2, 0), new(0, 5, 0));
        Assert.Equal([2.5f, 3, 3.5f, 4, 4.5f, 5, 4.5f, 4, 3.5f, 3, 2.5f], line.MiniTargetBalls.Select(ball => ball.Position.Y));

        line.ShowTarget(new(2, 1, 0), new(3, 1, 0));
        Assert.Equal([2.5f, 3, 2.5f, 2, 1.5f, 1, 0.5f], line.MiniTargetBalls.Select(ball => ball.Position.X));

        line.HideTarget();
        // The target lies below the start here, and no dot may be shown.
        line.ShowTarget(Vector3.One, Vector3.Zero);
        Assert.DoesNotContain(line.FindAll<Quad>(), ball => ball.Active);
    }

    /// <summary>
    /// The score is half the percentage, 50 giving 25. Coverage past the target is capped at 100
    /// and ends the progress; a target of 0 reads as 0 percent and goes on.
    /// </summary>
    [Theory]
    [InlineData(80, 40, "%50", 25, true)]
    [InlineData(80, 99, "%100", 50, false)]
    [InlineData(0, 40, "%0", 0, true)]
    public void TheProgressBarShowsTheShareCovered(float target, float covered, string text, int score, bool goesOn)
    {
        var bar = _rig.Canvas.Add(new LevelProgressBarUI());
        bar.StartLevelProgress(7, target, Palette.Green);
        bar.SetTargetProgress(covered);
        _game.Pass(0.4);

        Assert.Equal([text, "7", "8"], _game.Texts);
        Assert.Equal((score, goesOn), (bar.CurrentScore, bar.IsProgressing));
    }
}
