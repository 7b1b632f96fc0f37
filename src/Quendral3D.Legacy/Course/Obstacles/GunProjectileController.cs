namespace Quendral3D.Legacy;

/// <summary>The bolt of a gun.</summary>
public sealed class GunProjectileController() : BaseProjectileController("arcade/bolt", new Vector2(0.5f, 0.18f))
{
    public override ProjectileTypes ProjectileType => ProjectileTypes.Laser;
}
