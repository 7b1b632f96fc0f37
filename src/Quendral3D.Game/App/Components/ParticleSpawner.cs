namespace Quendral3D.Game.App;

/// <summary>Particle effects that play together on game time and then go back to their pool, or are destroyed without one.</summary>
public class ParticleSpawner : Element
{
    private Routine? _despawnTimer;

    /// <summary>The effects fill the spawner, so its size sets theirs.</summary>
    public ParticleSpawner(params ParticleEffect[] effects) =>
        Children = [.. effects.Select(effect => new Particles(effect) { Anchor = Anchor.Fill, UsesGameTime = true })];

    /// <summary>Plays every effect below the spawner and starts the despawn timer over.</summary>
    public void PlayParticle(float destroyTime)
    {
        foreach (var particles in FindAll<Particles>())
            particles.Play();
        StopDespawnCoroutine();
        StartDespawnCoroutine(destroyTime);
    }

    /// <summary>Despawns at once, if the timer is running.</summary>
    [Named]
    public void StopParticle()
    {
        if (_despawnTimer is { IsRunning: true })
            ReturnToPool();
    }

    public void StartDespawnCoroutine(float destroyTime) => _despawnTimer = After(destroyTime, ReturnToPool);

    public void StopDespawnCoroutine() => _despawnTimer?.Stop();
}
