namespace Quendral3D.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
