namespace Quendral3D.Legacy;

/// <summary>A saw that goes to and fro.</summary>
[Named]
public sealed class SawObstacleStraightMoveController(StraightPath path) : SawObstacle(path);
