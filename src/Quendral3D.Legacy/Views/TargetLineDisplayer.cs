/*
 * Draws an aiming line from pooled balls laid along the straight way to a target and, past it,
 * along the mirrored way. ShowTarget can be called again with each new aim: it moves the target
 * ball, has the list resized, then places every ball anew. HideTarget turns the target ball off
 * and gives the small ones back.
 */
namespace Quendral3D.Legacy;

/// <summary>The aiming line: small balls from the ball to the wall, and a few more along the rebound.</summary>
[Named]
public sealed class TargetLineDisplayer : Node3D
{
    private const float Spacing = 0.5f;
    private const int ReflectedBalls = 5;
    private const float TopWallFromY = 4;

    private readonly List<Quad> _balls = [];

    public TargetLineDisplayer() =>
        TargetBall = Add(new Quad("arcade/ball") { Size = new Vector2(2 * BallController.Radius), Resolution = 64, Active = false });

    public Quad TargetBall { get; }

    public Pool<Quad> MiniTargetBallPrefab { get; init; } = ArcadePrefabs.MiniTargetBall;

    [Hook]
    public IReadOnlyList<Quad> MiniTargetBalls => _balls;

    [Named]
    public Vector3 ShowingTargetPosition { get; private set; }

    [Named]
    public bool IsShowing { get; private set; }

    [Named]
    public void ShowTarget(Vector3 ballPosition, Vector3 targetPosition)
    {
        // A zero target leaves everything as it was, so a line already showing stays.
        if (targetPosition == Vector3.Zero)
            return;

        IsShowing = TargetBall.Active = true;
        ShowingTargetPosition = TargetBall.Position = targetPosition;
        // A distance of 3.2 gives 6 balls on the way in and 11 in all: balls 7 to 11 stand 1 to 5
        // rebound steps past the target.
        int count = (int)(Vector3.Distance(ballPosition, targetPosition) / Spacing);
        SupplyRequiredBalls(count + ReflectedBalls);

        var step = Flat.DirectionOf(targetPosition - ballPosition) * Spacing;
        // A target at Y 4 or above turns the vertical direction round, a lower one the horizontal.
        var rebound = step * (targetPosition.Y >= TopWallFromY ? new Vector3(1, -1, 0) : new Vector3(-1, 1, 0));
        for (int i = 1; i <= _balls.Count; i++)
            _balls[i - 1].Position = i <= count ? ballPosition + step * i : targetPosition + rebound * (i - count);
    }

    [Named]
    public void HideTarget()
    {
        IsShowing = TargetBall.Active = false;
        SupplyRequiredBalls(0);
    }

    public void SupplyRequiredBalls(int ballCount)
    {
        while (_balls.Count < ballCount)
            _balls.Add(MiniTargetBallPrefab.Take(this));
        while (_balls.Count > ballCount)
        {
            // Taking from the end keeps the indices of the balls that stay.
            _balls[^1].ReturnToPool();
            _balls.RemoveAt(_balls.Count - 1);
        }
    }
}
