namespace Quendral3D.Game.App;

/// <summary>A pooled effect whose brightness can be let down, and is full again each time it is taken.</summary>
[Named]
public sealed class GlowParticleSpawner(params ParticleEffect[] effects) : ParticleSpawner(effects)
{
    private const float InitialGlowStrength = 1;

    private Routine? _glow;

    /// <summary>The factor on the brightness of the particles.</summary>
    public float GlowStrength
    {
        get;
        private set
        {
            field = value;
            foreach (var particles in FindAll<Particles>())
                particles.Tint = new Color(value, value, value);
        }
    } = InitialGlowStrength;

    /// <summary>Lowers the strength from full by one a second, for the given seconds.</summary>
    [Named]
    public void DecreaseGlowInGivenTime(float decreaseTime) => StartGlowCoroutine(decreaseTime);

    /// <inheritdoc cref="DecreaseGlowInGivenTime"/>
    public void StartGlowCoroutine(float decreaseTime) => _glow = Run(DecreaseGlow(decreaseTime));

    [Named]
    public void StopGlowCoroutine() => _glow?.Stop();

    protected override void OnEnable() => GlowStrength = InitialGlowStrength;

    private IEnumerator<Wait> DecreaseGlow(float seconds)
    {
        for (int step = 0; step * Time.FixedDelta < seconds; step++)
        {
            GlowStrength = Math.Max(0, InitialGlowStrength - (step + 1) * Time.FixedDelta);
            yield return Wait.FixedUpdate;
        }
    }
}
