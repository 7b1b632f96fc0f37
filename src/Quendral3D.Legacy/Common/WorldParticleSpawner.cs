namespace Quendral3D.Legacy;

/// <summary>Particle effects in the world that play together and then go back to their pool.</summary>
public sealed class WorldParticleSpawner : Node3D
{
    /// <summary>The size is the effects' unit of length, in world units.</summary>
    public WorldParticleSpawner(float size, params ParticleEffect[] effects) =>
        Children = [.. effects.Select(effect => new Particles3D(effect) { FacesCamera = false, LocalScale = new Vector3(size) })];

    /// <summary>Takes an effect from a pool and plays it at a place.</summary>
    public static void Play(Pool<WorldParticleSpawner> pool, Vector3 position, float seconds, float degrees = 0) =>
        pool.Take(place: effect => effect.SetPose(position, Flat.Turn(degrees))).PlayParticle(seconds);

    public void PlayParticle(float destroyTime)
    {
        foreach (var particles in FindAll<Particles>())
            particles.Play();
        StopAllRoutines();
        After(destroyTime, ReturnToPool);
    }
}
