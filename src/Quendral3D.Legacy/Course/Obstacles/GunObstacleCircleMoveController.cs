namespace Quendral3D.Legacy;

/// <summary>A gun that goes round, and turns once the other way in each lap.</summary>
[Named]
public sealed class GunObstacleCircleMoveController : GunObstacle
{
    public GunObstacleCircleMoveController(CirclePath path) : base(path, mayStandStill: false) => RotateSpeed = -360 / path.MoveTotalTime;
}
