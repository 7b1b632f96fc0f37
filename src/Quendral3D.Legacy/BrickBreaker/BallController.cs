/*
 * Keeps a bouncing ball at one speed by passing each new course through Head, which uses only the
 * direction it is given. StartMovement sets the ball going, collisions correct its course, and
 * BottomCollided stops it and raises OnBallReturned. The IsMoving flag gates the course
 * corrections and the stuck check. FixedUpdate samples the speed and gives a stuck ball a random
 * sideways push.
 */
namespace Quendral3D.Legacy;

/// <summary>The ball: it flies at one speed, is kept from flat and upright paths, and comes to rest at the bottom.</summary>
public sealed class BallController : RigidBody2D
{
    public const float Radius = 0.14f;
    public const float RestingY = -4.458f;

    private const float StuckCheckSeconds = 0.2f, StuckSpeed = 0.1f;
    /// <summary>
    /// The first two together make a course of speed 13, since 1.4² + 12.924² is about 169.
    /// </summary>
    private const float LeastVerticalSpeed = 1.4f, FlattestHorizontalSpeed = 12.924f, LeastHorizontalSpeed = 0.15f;

    private readonly Quad _sprite = new("arcade/ball") { Size = new Vector2(2 * Radius), Resolution = 64 };
    private double _lastStuckCheckTime;
    private bool _hasStuckMark;

    public BallController() : base(Collider2D.Circle(Radius))
    {
        (IsDynamic, IsContinuous, Bounce, Tag) = (true, true, 1, ArcadeTags.Ball);
        Add(_sprite);
        CollisionEntered += OnCollision;
        TriggerEntered += OnTrigger;
    }

    [Named]
    public event Action<BallController>? OnBallReturned;

    /// <summary>The damage of one hit.</summary>
    public int BallPower { get; set; } = 1;

    /// <summary>The ball's speed, in units a second.</summary>
    public float VelocityConstant { get; set; } = 13;

    public bool IsMoving { get; private set; }

    [Named]
    public void StartMovement(Vector2 direction)
    {
        IsMoving = true;
        Head(direction);
    }

    [Named]
    public void BottomCollided()
    {
        // Touching the bottom again while at rest raises nothing.
        if (!IsMoving)
            return;

        (IsMoving, _hasStuckMark, _lastStuckCheckTime) = (false, false, Time.Now);
        (Velocity, Position) = (Vector2.Zero, new Vector3(Position.X, RestingY, 0));
        // Raised last, so a handler may start the ball again without its new velocity being
        // overwritten.
        OnBallReturned?.Invoke(this);
    }

    /// <summary>
    /// Only X is drawn anew; Head then rescales the result, so the angle changes and the speed does
    /// not.
    /// </summary>
    public void RandomizeVelocity() => Head(Velocity with { X = Rng.Range(-VelocityConstant, VelocityConstant) });

    [Named]
    public void SetRendererEnabled(bool isEnabled) => _sprite.Active = isEnabled;

    [Named]
    public void SetSimulated(bool isSimulated) => IsSimulated = isSimulated;

    protected override void FixedUpdate()
    {
        if (IsStuck())
            RandomizeVelocity();
    }

    private static float WithSignOf(float sign, float size) => sign < 0 ? -size : size;

    private void Head(Vector2 direction) => Velocity = Flat.DirectionOf(new Vector3(direction, 0)).AsVector2() * VelocityConstant;

    /// <summary>True at every second slow sample, however many fast ones lay between them.</summary>
    private bool IsStuck()
    {
        if (!IsMoving || Time.Now - _lastStuckCheckTime <= StuckCheckSeconds)
            return false;

        // Fast samples reset the time too, so samples stay more than 0.2 seconds apart.
        _lastStuckCheckTime = Time.Now;
        if (Velocity.Length() >= StuckSpeed)
            return false;

        _hasStuckMark = !_hasStuckMark;
        if (!_hasStuckMark)
            Log.Error("Ball Stuck");
        return !_hasStuckMark;
    }

    private void OnCollision(RigidBody2D other)
    {
        if (other.Tag == ArcadeTags.Bottom)
            BottomCollided();
        // BottomCollided clears the flag, and going on from there would relaunch the resting ball.
        if (!IsMoving)
            return;

        var velocity = Velocity;
        // At speed 13, (12.99, 0.5) becomes (12.924, 1.4); a Y of exactly 0 counts as upward.
        if (Math.Abs(velocity.Y) < LeastVerticalSpeed)
            velocity = new Vector2(WithSignOf(velocity.X, FlattestHorizontalSpeed), WithSignOf(velocity.Y, LeastVerticalSpeed));
        // A nearly upright ball is nudged towards the middle: at X = 2 its X speed becomes -0.15.
        if (Math.Abs(velocity.X) < LeastHorizontalSpeed)
            velocity.X = Position.X > 0 ? -LeastHorizontalSpeed : LeastHorizontalSpeed;
        Head(velocity);
    }

    private void OnTrigger(RigidBody2D other)
    {
        if (other.Tag == ArcadeTags.RandomBooster)
            RandomizeVelocity();
    }
}
