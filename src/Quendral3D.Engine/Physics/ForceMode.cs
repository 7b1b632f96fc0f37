using Jitter2.Dynamics;

namespace Quendral3D.Engine;

/// <summary>How a push changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force that acts for one step.</summary>
    Force,

    /// <summary>As a force, whatever the mass.</summary>
    Acceleration,

    Impulse,

    /// <summary>As an impulse, whatever the mass.</summary>
    VelocityChange,
}
