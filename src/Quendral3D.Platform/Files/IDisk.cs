namespace Quendral3D.Platform;

/// <summary>The drive that holds the data folder.</summary>
public interface IDisk
{
    /// <exception cref="IOException">The drive cannot be asked.</exception>
    long FreeBytes { get; }
}
