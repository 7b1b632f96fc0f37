namespace Quendral3D.Engine;

/// <summary>Sums the playing voices; the main thread starts and stops them while the audio device's thread mixes.</summary>
internal sealed class Mixer
{
    private const int VoicesPerClip = 8;

    // Above this level the sum is bent towards 1 rather than cut off.
    private const float LimiterKnee = 0.7f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private volatile bool _isPaused;

    public bool IsPaused
    {
        get => _isPaused;
        set => _isPaused = value;
    }

    public void Start(Voice voice)
    {
        lock (_lock)
        {
            var twins = _voices.FindAll(other => other.Clip == voice.Clip && !other.IsStopped);
            if (twins.Count >= VoicesPerClip)
                twins[0].IsStopped = true;
            _voices.Add(voice);
        }
    }

    public void Stop(AudioSource source)
    {
        lock (_lock)
        {
            foreach (var voice in _voices.Where(voice => voice.Source == source))
                voice.IsStopped = true;
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        lock (_lock)
            return _voices.Exists(voice => voice.Source == source && !voice.IsStopped);
    }

    /// <summary>Fills a buffer with the next mono samples, or with silence while paused.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        if (IsPaused)
            return;

        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.MixInto(output);
            _voices.RemoveAll(voice => voice.IsFinished);
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    /// <summary>Moves every voice on without making samples, for when no device asks for any.</summary>
    public void Skip(double seconds)
    {
        if (IsPaused)
            return;

        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.Skip(seconds);
            _voices.RemoveAll(voice => voice.IsFinished);
        }
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(excess / (1 - LimiterKnee)), sample);
    }
}
