namespace Quendral3D.Game.Services;

/// <summary>How much rendering the device can afford.</summary>
public enum PerformanceLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
