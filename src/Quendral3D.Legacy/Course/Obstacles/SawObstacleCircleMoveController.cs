namespace Quendral3D.Legacy;

/// <summary>A saw that goes round.</summary>
public sealed class SawObstacleCircleMoveController(CirclePath path) : SawObstacle(path);
