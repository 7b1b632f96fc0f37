namespace Quendral3D.Legacy;

/// <summary>The kinds of shot.</summary>
public enum ProjectileTypes : byte { Laser = 1 }
