namespace Quendral3D.Legacy;

/// <summary>A gun that goes to and fro, or stands still when its path takes no time.</summary>
[Named]
public sealed class GunObstacleStraightMoveController(StraightPath path) : GunObstacle(path, mayStandStill: true);
