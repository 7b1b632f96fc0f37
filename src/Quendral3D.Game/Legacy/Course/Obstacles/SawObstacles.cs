namespace Quendral3D.Game.Legacy;

/// <summary>A spinning saw blade on a path.</summary>
public abstract class SawObstacle : PathMover
{
    protected SawObstacle(MovePath path) : base(BodyOf("ArcadeSaw", 1), path, PathStyle.Saw) => RotateSpeed = 360;
}

/// <summary>A saw that goes round.</summary>
public sealed class SawObstacleCircleMoveController(CirclePath path) : SawObstacle(path);

/// <summary>A saw that goes to and fro.</summary>
public sealed class SawObstacleStraightMoveController(StraightPath path) : SawObstacle(path);
