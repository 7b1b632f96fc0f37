namespace Quendral3D.Engine;

/// <summary>How a simulated disk refuses writes.</summary>
internal enum DiskFault
{
    None,

    /// <summary>New data fails for want of space; removing files still works and makes room.</summary>
    Full,

    /// <summary>Every change fails, removals too.</summary>
    ReadOnly,
}
