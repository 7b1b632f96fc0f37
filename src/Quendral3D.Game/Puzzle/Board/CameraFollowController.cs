/*
 * Moves one camera in three ways: an immediate pose, damped following in LateUpdate, and a tween
 * for a win. Following needs both the status flag and a live target; SetTarget also jumps to its
 * target at once, while ChangeTarget lets the damping carry the camera over. Following and the win
 * tween write the same camera position, so only one of them should run at a time.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>The rig of the game camera: its pose at the start of a level, following a target, and the swoop for a win.</summary>
public sealed class CameraFollowController(Camera camera) : Node
{
    public static readonly Vector3 InitialCameraPosition = new(0, 17, 8);
    public static readonly Vector3 InitialCameraRotation = new(62, 0, 0);

    private const float WinSeconds = 0.8f;

    private static readonly Vector3 SmoothSeconds = new(0, 0.15f, 0.15f);
    /// <summary>
    /// A followed target at (0, 0, 17) puts the camera at (0, 17, 8), the same place as
    /// InitialCameraPosition.
    /// </summary>
    private static readonly Vector3 Offset = new(0, 17, -9);
    private static readonly Vector3 WinMoveOffset = new(-3, -15, 1);
    private static readonly Vector3 WinRotateOffset = new(-20, 10, 0);

    private Node3D? _target;
    private bool _shouldFollowTarget;
    /// <summary>
    /// Carried from frame to frame by SmoothDamp; PrepareCamera zeroes it so that speed from
    /// earlier following does not push the fresh pose.
    /// </summary>
    private Vector3 _velocity;
    private Tween? _winSequence;

    public void PrepareCamera()
    {
        // Killed first, because a running win tween would go on overwriting the pose set below.
        StopWinSequence();
        _velocity = Vector3.Zero;
        camera.SetPose(InitialCameraPosition, Rotations.Euler(InitialCameraRotation));
    }

    /// <summary>Chooses what to follow and jumps there.</summary>
    [Named]
    public void SetTarget(Node3D? target)
    {
        ChangeTarget(target);
        if (target is not null)
            MoveCameraSharp(target.Position);
    }

    public void ChangeTarget(Node3D? target) => _target = target;

    public void SetFollowTargetStatus(bool status) => _shouldFollowTarget = status;

    public void MoveCameraSharp(Vector3 position) => camera.Position = position + Offset;

    [Named]
    public float GetCameraOffsetZ() => Offset.Z;

    /// <summary>
    /// End values are taken from the pose at the call: from the initial pose the camera ends at
    /// (-3, 2, 9), turned to (42, 10, 0).
    /// </summary>
    [Named]
    public void StartWinSequence(Action? onComplete) => _winSequence = Tween.Sequence(this)
        .Append(camera.MoveTo(camera.Position + WinMoveOffset, WinSeconds))
        .Join(camera.RotateTo(camera.EulerAngles + WinRotateOffset, WinSeconds))
        .OnComplete(onComplete);

    public void StopWinSequence() => _winSequence?.Kill();

    protected override void LateUpdate()
    {
        if (_shouldFollowTarget && _target is { IsDestroyed: false })
            MoveCameraSmooth(_target.Position + Offset);
    }

    private void MoveCameraSmooth(Vector3 to) => camera.Position = new Vector3(
        Maths.SmoothDamp(camera.Position.X, to.X, ref _velocity.X, SmoothSeconds.X, Time.Delta),
        Maths.SmoothDamp(camera.Position.Y, to.Y, ref _velocity.Y, SmoothSeconds.Y, Time.Delta),
        Maths.SmoothDamp(camera.Position.Z, to.Z, ref _velocity.Z, SmoothSeconds.Z, Time.Delta));
}
