namespace Quendral3D.Legacy;

/// <summary>A course piece whose body follows a path, and may spin as it goes.</summary>
public abstract class PathMover : BaseCollidableController
{
    private readonly PathStyle _style;
    private double _moveStartTimeOffset;

    protected PathMover(RigidBody body, MovePath path, PathStyle style, bool mayStandStill = false) : base(body)
    {
        if (!mayStandStill)
            RequirePositive(path.MoveTotalTime, "total time");
        (Path, _style) = (Add(path), style);
        path.SiblingIndex = 0;
    }

    public MovePath Path { get; }

    /// <summary>Degrees a second about z.</summary>
    public float RotateSpeed { get; init; }

    /// <summary>Draws the path, puts the body at its start and begins the movement now.</summary>
    public virtual void InitializeVariables()
    {
        _moveStartTimeOffset = Time.Now;
        Path.Draw(_style);
        FollowPath();
    }

    protected override void OnCreate() => InitializeVariables();

    protected override void Update()
    {
        FollowPath();
        if (RotateSpeed != 0)
            RotateRigidbodyByRotateAngle(Flat.Turn(RotateSpeed * Time.Delta));
    }

    private void FollowPath()
    {
        if (Path.MoveTotalTime > 0)
            MoveRigidbodyByTargetVector(Path.PointAfter(Time.Now - _moveStartTimeOffset));
    }
}
