/*
 * Moves its body forward in each Update while its despawn timer runs, and looks for blockers under
 * its picture. InitializeProjectile starts a flight; the timer, a blocker or DestroyProjectile
 * ends it through Despawn, which tells the owner before the node goes back to its pool.
 */
namespace Quendral3D.Legacy;

/// <summary>A pooled shot that flies along its x axis until it meets a blocker or its time is up.</summary>
public abstract class BaseProjectileController : BaseCollidableController
{
    private const float HitParticleSeconds = 2;

    private readonly Quad _projectileSpriteRenderer;
    private readonly Node3D _projectileHeadTransform;
    private Routine? _despawnTimer;

    protected BaseProjectileController(Sprite picture, Vector2 size)
        : base(new RigidBody(Collider.Box(new Vector3(size, size.Y))) { IsKinematic = true, IsTrigger = true })
    {
        // The size goes into the scale because Update reads LocalScale as the box of its blocker
        // query.
        _projectileSpriteRenderer = Rigidbody.Add(new Quad(picture) { LocalScale = new Vector3(size, 1), Resolution = 64 });
        // The front tip, where sparks appear: a shot 0.5 long has it at x 0.25.
        _projectileHeadTransform = Rigidbody.Add(new Node3D { LocalPosition = Vector3.UnitX * size.X / 2 });
    }

    [Named]
    public abstract ProjectileTypes ProjectileType { get; }

    /// <summary>Units a second.</summary>
    public float MoveSpeed { get; init; } = 6;

    public Pool<WorldParticleSpawner> ProjectileHitParticle { get; init; } = ArcadePrefabs.HitSparks;

    /// <summary>Called once, when this flight ends; the next one may belong to another gun.</summary>
    public Action? OnReturned { get; set; }

    private bool IsFlying => _despawnTimer is { IsRunning: true };

    public virtual void InitializeProjectile(float destroyTime)
    {
        // A timer left from an earlier flight would cut this one short.
        _despawnTimer?.Stop();
        _despawnTimer = After(destroyTime, Despawn);
    }

    public virtual void DestroyProjectile()
    {
        if (IsFlying)
            Despawn();
    }

    /// <summary>
    /// The sparks fly along the effect's y axis, hence the 90 degrees: a direction of (1, 0) has
    /// angle 0, and a turn of -90 points y along it.
    /// </summary>
    public virtual void ShowProjectileHitParticle(Vector2 projectileHitPosition, Vector2 projectileHitDirection) =>
        WorldParticleSpawner.Play(
        ProjectileHitParticle, new Vector3(projectileHitPosition, 0), HitParticleSeconds, Flat.AngleOf(projectileHitDirection) - 90);

    protected override void Update()
    {
        if (!IsFlying)
            return;

        MoveRigidbodyByMoveVector(Rigidbody.Right * MoveSpeed * Time.Delta);
        var sprite = _projectileSpriteRenderer;
        var blockers = Physics2D.OverlapBoxAll(
            sprite.Position.AsVector2(), sprite.LocalScale.AsVector2(), sprite.EulerAngles.Z, ArcadeLayers.Blockers);
        if (blockers is not [var blocker, ..])
            return;

        // Read before the shot goes back to its pool, after which its place is no longer its own.
        var head = _projectileHeadTransform.Position.AsVector2();
        DestroyProjectile();
        ShowProjectileHitParticle(head, head - blocker.Position.AsVector2());
    }

    private void Despawn()
    {
        // The owner must let go of the shot before the pool can hand it to another gun, and the
        // callback is cleared so that it can't run for a later flight.
        OnReturned?.Invoke();
        OnReturned = null;
        ReturnToPool();
    }
}
