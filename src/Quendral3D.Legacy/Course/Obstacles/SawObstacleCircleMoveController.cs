namespace Quendral3D.Legacy;

/// <summary>A saw that goes round.</summary>
[Named]
public sealed class SawObstacleCircleMoveController(CirclePath path) : SawObstacle(path);
