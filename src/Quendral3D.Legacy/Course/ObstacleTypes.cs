namespace Quendral3D.Legacy;

/// <summary>The kinds of obstacle.</summary>
[Named]
public enum ObstacleTypes : byte { Saw = 1, Spike, Laser, Shredder, Projectile }
