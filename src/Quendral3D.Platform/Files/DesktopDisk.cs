namespace Quendral3D.Platform;

/// <summary>Asks the operating system about the drive of a folder.</summary>
public sealed class DesktopDisk(string folder) : IDisk
{
    // Windows wants a drive letter, which a network share lacks; elsewhere any path on the drive will do.
    public long FreeBytes => OperatingSystem.IsWindows() && folder.StartsWith(@"\\", StringComparison.Ordinal)
        ? long.MaxValue
        : new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
}
