namespace Quendral3D.Legacy;

/// <summary>A spinning saw blade on a path.</summary>
public abstract class SawObstacle : PathMover
{
    protected SawObstacle(MovePath path) : base(BodyOf("ArcadeSaw", 1), path, PathStyle.Saw) => RotateSpeed = 360;
}
