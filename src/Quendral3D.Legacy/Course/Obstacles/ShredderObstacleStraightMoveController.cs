/*
 * Moves two mirrored jaws with one shared stroke value that runs from 0 to 1. OnCreate chooses the
 * first stroke and how far into it to begin, Update advances the value and swaps strokes, and
 * PlaceJaws turns it into two positions. The paths supply rails and end points, while their own
 * timing plays no part in moving the jaws.
 */
namespace Quendral3D.Legacy;

/// <summary>Two jaws that draw slowly apart and snap together at the shredder's own place. Times are seconds.</summary>
[Named]
public sealed class ShredderObstacleStraightMoveController : BaseCollidableController
{
    private static readonly Vector3 MoveStartPositionOffset = new(0.1f, 0, 0);
    private static readonly PathStyle Rails = new(Height: 0.02f);

    private readonly StraightPath _mainPath, _mirrorPath;
    private readonly float _moveTensionTime, _moveReleaseTime;
    private float _moveInterpolate;

    public ShredderObstacleStraightMoveController(float reach = 2, float tensionTime = 1.5f, float releaseTime = 0.3f) : base(Jaw())
    {
        // StrokeTime returns one of these two times and is used as a divisor, so neither may be
        // zero.
        RequirePositive(tensionTime, "tension time");
        RequirePositive(releaseTime, "release time");
        (_moveTensionTime, _moveReleaseTime) = (tensionTime, releaseTime);
        _mainPath = Add(new StraightPath(new(-reach, 0), Vector2.Zero));
        _mirrorPath = Add(new StraightPath(new(reach, 0), Vector2.Zero));
        ShredderMirrorRigidbody = AddBody(Jaw());
        ShredderMirrorRigidbody.LocalRotation = Flat.Turn(180);
    }

    public RigidBody ShredderMirrorRigidbody { get; }

    /// <summary>How far into its first stroke the shredder starts.</summary>
    public float MoveStartTime { get; init; }

    public bool MoveReleaseFirst { get; init; }

    public bool IsShredderInTension { get; private set; }

    private float StrokeTime => IsShredderInTension ? _moveTensionTime : _moveReleaseTime;

    protected override void OnCreate()
    {
        IsShredderInTension = !MoveReleaseFirst;
        // Reads StrokeTime, so the direction must be chosen first. A start time of 0.75 with a
        // tension time of 1.5 begins halfway through the opening.
        _moveInterpolate = Flat.PingPong(MoveStartTime / StrokeTime);
        _mainPath.Draw(Rails);
        _mirrorPath.Draw(Rails);
        // The rails are already drawn at full length, so this shortens just the travel: with a
        // reach of 2 the jaws open to 1.9.
        _mainPath.MoveStartTransform.Position += MoveStartPositionOffset;
        _mirrorPath.MoveStartTransform.Position -= MoveStartPositionOffset;
        PlaceJaws();
    }

    protected override void Update()
    {
        // Swapping a frame after the stroke ends lets the clamped end position show before the
        // next stroke starts from 0.
        if (_moveInterpolate >= 1)
            (IsShredderInTension, _moveInterpolate) = (!IsShredderInTension, 0);
        _moveInterpolate += Time.Delta / StrokeTime;
        PlaceJaws();
    }

    /// <summary>The body's origin is at the teeth, so that the jaws meet there.</summary>
    private static RigidBody Jaw() => BodyOf("ArcadeJaw", 1, offset: new(-0.3f, 0, 0));

    private void PlaceJaws()
    {
        // In tension the share falls from 1 (shut) to 0 (apart); in release it rises again.
        float stroke = Maths.Clamp01(_moveInterpolate), closed = IsShredderInTension ? 1 - stroke : stroke;
        MoveRigidbodyByTargetVector(_mainPath.Between(closed));
        ShredderMirrorRigidbody.Position = _mirrorPath.Between(closed);
    }
}
