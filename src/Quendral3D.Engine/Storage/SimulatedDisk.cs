namespace Quendral3D.Engine;

/// <summary>
/// Makes the disk below one folder fail as a full or a read-only one does: every write there throws the exception that the system
/// raises, so that what the game then does can be shown on any machine, where mounting a small disk would take the superuser.
/// Every write of the engine's files passes here.
/// </summary>
internal static class SimulatedDisk
{
    // The system's error numbers, which become the exceptions' codes.
    private const int LinuxNoSpace = 28;
    private const int LinuxReadOnly = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    private static string _folder = "";
    private static long _roomBytes;
    private static string _fillingFile = "";
    private static string _refusedFile = "";

    public static DiskFault Fault { get; private set; }

    [Hook]
    public static void Fail(string folder, DiskFault fault) => (_folder, Fault, _roomBytes) = (Path.GetFullPath(folder), fault, -1);

    /// <summary>Leaves room on a full disk for small files only: a write of more bytes than that fails for want of space.</summary>
    [Hook]
    public static void FillUpTo(string folder, long roomBytes) =>
        (_folder, Fault, _roomBytes) = (Path.GetFullPath(folder), DiskFault.Full, roomBytes);

    /// <summary>Fills the disk at the next write of a file of that name: that write fails for want of space, and so does every later one.</summary>
    [Hook]
    public static void FillAt(string folder, string fileName) =>
        (_folder, Fault, _roomBytes, _fillingFile) = (Path.GetFullPath(folder), DiskFault.None, 0, fileName);

    /// <summary>
    /// Has room for every file but one of that name, as a disk that frees a little space leaves a larger file waiting: each write
    /// of it fails for want of space, and every other write lands.
    /// </summary>
    [Hook]
    public static void RefuseRoomFor(string folder, string fileName) =>
        (_folder, Fault, _roomBytes, _fillingFile, _refusedFile) = (Path.GetFullPath(folder), DiskFault.None, 0, "", fileName);

    public static void Mend() => (_folder, Fault, _roomBytes, _fillingFile, _refusedFile) = ("", DiskFault.None, 0, "", "");

    /// <summary>Throws as the system would for a write of so many bytes to the path, or for its removal.</summary>
    public static void BeforeWrite(string path, bool removes = false, long bytes = 0)
    {
        if (!removes && IsNamed(path, _refusedFile))
            throw NoSpace(path);
        if (!removes && IsNamed(path, _fillingFile))
            (Fault, _roomBytes, _fillingFile) = (DiskFault.Full, -1, "");
        if (Fault == DiskFault.None || removes && Fault == DiskFault.Full || !IsBelow(Path.GetFullPath(path)))
            return;
        if (Fault == DiskFault.Full && bytes <= _roomBytes)
            return;

        throw Fault == DiskFault.Full
            ? NoSpace(path)
            : new IOException($"Read-only file system : '{path}'", OperatingSystem.IsWindows() ? WindowsWriteProtect : LinuxReadOnly);
    }

    private static IOException NoSpace(string path) =>
        new($"No space left on device : '{path}'", OperatingSystem.IsWindows() ? WindowsDiskFull : LinuxNoSpace);

    // A file is written under a temporary name beside it.
    private static bool IsNamed(string path, string fileName) => fileName != ""
        && (Path.GetFileName(path) == fileName || Path.GetFileName(path) == fileName + ".new") && IsBelow(Path.GetFullPath(path));

    private static bool IsBelow(string path) =>
        path == _folder || path.StartsWith(_folder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
