namespace Quendral3D.Engine;

/// <summary>What all sound passes through on its way to the speaker, if there is one.</summary>
public static class Audio
{
    private const int RememberedSounds = 1000;
    private static readonly Queue<PlayedSound> History = [];
    private static double _lastUpdate;

    /// <summary>Scales every sound, playing or yet to come: 0 is mute and 1 is full.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>The latest sounds started, oldest first, whether or not a device played them.</summary>
    [Hook]
    public static IReadOnlyCollection<PlayedSound> Played => History;

    internal static Mixer Mixer { get; private set; } = new();

    internal static void Start(Voice voice)
    {
        // The device's thread must never wait for the synthesiser.
        if (Speaker.IsOpen)
            _ = voice.Clip.Samples;
        Mixer.Start(voice);

        if (History.Count == RememberedSounds)
            History.Dequeue();
        History.Enqueue(new PlayedSound(voice.Clip, voice.Source.Pitch, voice.TargetGain));
    }

    internal static void Update(bool isPaused)
    {
        double now = Time.Real;
        Mixer.IsPaused = isPaused;
        if (!Speaker.IsOpen)
            Mixer.Skip(now - _lastUpdate);
        _lastUpdate = now;
    }

    internal static void Reset()
    {
        Volume = 1;
        _lastUpdate = 0;
        Mixer = new Mixer();
        History.Clear();
    }
}
