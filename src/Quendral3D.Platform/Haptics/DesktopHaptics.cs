using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>A desktop has no motor, so this only remembers the latest pulses.</summary>
public sealed class DesktopHaptics : IHaptics
{
    private const int RememberedPulses = 256;

    private readonly Queue<HapticPreset> _pulses = [];

    /// <summary>The latest pulses, oldest first.</summary>
    [Hook]
    public IReadOnlyCollection<HapticPreset> Pulses => _pulses;

    public void Play(HapticPreset preset)
    {
        if (_pulses.Count == RememberedPulses)
            _pulses.Dequeue();
        _pulses.Enqueue(preset);
    }
}
