namespace Quendral3D.Platform;

/// <summary>The drive that holds the data folder.</summary>
public interface IDisk
{
    /// <exception cref="IOException">The drive cannot be asked.</exception>
    long FreeBytes { get; }
}

/// <summary>Asks the operating system about the drive of a folder.</summary>
public sealed class DesktopDisk(string folder) : IDisk
{
    // Windows wants a drive letter, which a network share lacks; elsewhere any path on the drive will do.
    public long FreeBytes => OperatingSystem.IsWindows() && folder.StartsWith(@"\\", StringComparison.Ordinal)
        ? long.MaxValue
        : new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
}
