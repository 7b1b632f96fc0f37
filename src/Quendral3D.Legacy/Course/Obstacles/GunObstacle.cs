/*
 * Fires pooled shots from a muzzle node whenever the interval has passed, checked in each Update
 * before the path's own step. The gun lists its flying shots, and each shot takes itself off the
 * list through OnReturned. InitializeVariables sets when the first shot is due, and OnDestroy
 * sends the remaining shots back to their pool.
 */
namespace Quendral3D.Legacy;

/// <summary>A gun on a path, which fires along its x axis at a steady rate.</summary>
public abstract class GunObstacle : PathMover
{
    private const float GunFireOffsetMultiplier = 0.35f;
    private const float ProjectileSeconds = 5;

    private readonly List<BaseProjectileController> _gunProjectiles = [];
    private readonly Node3D _gunFireStartTransform;
    private double _gunProjectileLastFireTime;

    protected GunObstacle(MovePath path, bool mayStandStill) : base(BodyOf("ArcadeGun", 0.9f), path, PathStyle.Weapon, mayStandStill) =>
        _gunFireStartTransform = Rigidbody.Add(new Node3D { LocalPosition = new(0.8f, 0, 0) });

    public Pool<GunProjectileController> GunProjectilePrefab { get; init; } = ArcadePrefabs.GunProjectile;

    public bool GunProjectileFireOnStart { get; init; } = true;

    /// <summary>Seconds.</summary>
    public float GunProjectileFireIntervalTime { get; init; } = 1;

    /// <summary>The shots of this gun that are still flying.</summary>
    [Hook]
    public IReadOnlyList<BaseProjectileController> GunProjectiles => _gunProjectiles;

    public override void InitializeVariables()
    {
        base.InitializeVariables();
        // Puts the last shot a full interval before time 0, so the first check fires at once.
        // Otherwise a new gun counts from 0 and, at an interval of 1, first fires when the clock
        // reaches 1.
        if (GunProjectileFireOnStart)
            _gunProjectileLastFireTime = -GunProjectileFireIntervalTime;
    }

    /// <summary>Fires if a shot is due.</summary>
    public void FireGunProjectile()
    {
        if (Time.Now - _gunProjectileLastFireTime < GunProjectileFireIntervalTime)
            return;

        _gunProjectileLastFireTime = Time.Now;
        var muzzle = _gunFireStartTransform;
        // Starts the shot 0.35 behind the muzzle and at z 0, the plane of the arcade elements.
        var start = Flat.OnPlane(muzzle.Position - muzzle.Right * GunFireOffsetMultiplier);
        // The pose is set on the body, since that is what flies and what an earlier flight left
        // elsewhere.
        var shot = GunProjectilePrefab.Take(place: projectile => projectile.Rigidbody.SetPose(start, muzzle.Rotation));
        shot.InitializeProjectile(ProjectileSeconds);
        shot.OnReturned = () => _gunProjectiles.Remove(shot);
        _gunProjectiles.Add(shot);
    }

    public void ClearAllGunProjectiles()
    {
        // Walks a copy, because each destroyed shot removes itself from the list through
        // OnReturned.
        foreach (var shot in _gunProjectiles.ToArray())
            shot.DestroyProjectile();
        _gunProjectiles.Clear();
    }

    protected override void Update()
    {
        FireGunProjectile();
        base.Update();
    }

    protected override void OnDestroy() => ClearAllGunProjectiles();
}
