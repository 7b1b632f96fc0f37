namespace Quendral3D.Game.App;

/// <summary>A sound whose pitch climbs while it repeats quickly, and starts over after a pause of the given real time.</summary>
internal sealed class RampedSound(float windowSeconds, float pitchStep)
{
    private readonly AudioSource _source = new();
    private double _lastPlayTime = double.NegativeInfinity;

    public void Play(AudioClip clip)
    {
        double now = Time.Real;
        _source.Pitch = now - _lastPlayTime < windowSeconds ? _source.Pitch + pitchStep : 1;
        _lastPlayTime = now;
        _source.PlayOneShot(clip);
    }

    public void Reset() => _lastPlayTime = double.NegativeInfinity;
}
