namespace Quendral3D.Platform;

/// <summary>The strengths of a haptic pulse.</summary>
public enum HapticPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
