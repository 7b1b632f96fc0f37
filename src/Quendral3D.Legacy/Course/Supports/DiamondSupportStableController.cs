namespace Quendral3D.Legacy;

/// <summary>A diamond that waits in one place, and bursts into confetti when the player touches it.</summary>
[Named]
public sealed class DiamondSupportStableController() : BaseCollidableController(BodyOf(Diamond.ModelName, Diamond.Size))
{
    private const float ConfettiSeconds = 2.5f;

    public bool IsParticleEnabled { get; init; } = true;

    public Pool<WorldParticleSpawner> ConfettiParticleSpawnerPrefab { get; init; } = ArcadePrefabs.DiamondConfetti;

    public override void OnHitPlayerWithTriggerEnter(RigidBody collider)
    {
        if (IsParticleEnabled)
            WorldParticleSpawner.Play(ConfettiParticleSpawnerPrefab, Rigidbody.Position, ConfettiSeconds);
        Active = false;
    }
}
