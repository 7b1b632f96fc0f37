using System.Text;

namespace Quendral3D.Engine;

/// <summary>
/// The player's files. Writing is cheap: the text is readable at once, and reaches the disk a moment later, replacing the
/// old file atomically. Only the owner can read the folder, and only one running game can use it.
/// </summary>
public static class DataFolder
{
    private const string LockFileName = ".lock";
    private const string WriteCheckFileName = ".write-check";

    // The error numbers that tell a held lock and a full disk from other failures.
    private const int WindowsCodeMask = 0xFFFF;
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsDiskFull = 112;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int NoSpace = 28;
    private const int LinuxQuotaExceeded = 122;
    private const int MacQuotaExceeded = 69;

    private static FileStream? _lock;
    private static BackgroundWriter? _writer;

    /// <summary>Where the data lives unless an option says otherwise.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quendral3D");

    /// <summary>
    /// Raised on the main thread when a file could not be written for want of space. The file stays queued, and is written once
    /// there is room again; a file that keeps failing raises this only once.
    /// </summary>
    public static event Action? OutOfSpace;

    public static string Root { get; private set; } = "";

    /// <summary>True while a file waits for room on the disk: what is written now would be lost to a crash.</summary>
    public static bool IsFull => _writer?.IsWantingRoom == true;

    /// <summary>False in a launch that keeps nothing.</summary>
    private static bool IsKept => Root != "";

    private static BackgroundWriter Writer => _writer ?? throw new InvalidOperationException("The engine is not running.");

    public static string PathOf(string name) => Path.Combine(Root, name);

    public static bool Exists(string name) =>
        Writer.TryGetPending(PathOf(name), out var contents) ? contents is not null : IsKept && File.Exists(PathOf(name));

    /// <summary>The file's text, or null when it is absent or cannot be read.</summary>
    public static string? ReadText(string name)
    {
        if (Writer.TryGetPending(PathOf(name), out var contents))
            return contents?.Invoke();

        try
        {
            return IsKept && File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name), Encoding.UTF8) : null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {name}: {problem.Message}");
            return null;
        }
    }

    public static void WriteText(string name, string text) => WriteText(name, () => text);

    /// <summary>Writes a text that is composed later, on another thread, from data that no longer changes.</summary>
    public static void WriteText(string name, Func<string> compose) => Writer.Queue(PathOf(name), compose);

    public static void Delete(string name) => Writer.Queue(PathOf(name), null);

    /// <summary>Returns once everything written so far is on disk.</summary>
    public static void Flush() => Writer.Flush();

    /// <summary>Writes what was written to one file, and says whether it is on disk rather than still waiting for it.</summary>
    public static bool Flush(string name) => Writer.Flush(PathOf(name));

    /// <summary>From now on only a flush writes, as if each of the writer's ticks came too late: the worst case for a kill.</summary>
    [Hook]
    internal static void StopBackgroundWrites() => Writer.StopTicking();

    /// <summary>Behaves as a killed game: what is queued is lost, and nothing more reaches the disk until the next launch.</summary>
    [Hook]
    internal static void Die() => Writer.Die();

    /// <summary>True once <see cref="Die"/> has been called in this launch.</summary>
    internal static bool IsDead => _writer?.IsDead == true;

    /// <summary>Dies just after a file is next written, which it is at once when it is queued.</summary>
    [Hook]
    internal static void DieAfterWriting(string name) => Writer.DieAfterWriting(PathOf(name));

    /// <summary>Whether another game is running on a folder.</summary>
    public static bool IsInUse(string path)
    {
        try
        {
            File.OpenRead(Path.Combine(path, LockFileName)).Dispose();
            return false;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return problem is not (FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException);
        }
    }

    /// <param name="path">Null for a launch that keeps nothing: it reads no file, and its writer is dead from the start.</param>
    internal static void Open(string? path)
    {
        if (path is null)
        {
            Root = "";
            _writer = new BackgroundWriter(() => { });
            _writer.Die();
            return;
        }

        Root = Path.GetFullPath(path);
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(Root);
            else
                Directory.CreateDirectory(Root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (!File.Exists(PathOf(LockFileName)))
                PrivateFile.Create(PathOf(LockFileName)).Dispose();

            // The lock may be writable in a folder that is not, where every save would fail later without a word.
            PrivateFile.Create(PathOf(WriteCheckFileName)).Dispose();
            File.Delete(PathOf(WriteCheckFileName));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot write to the data folder {Root}: {problem.Message}");
        }

        _lock = TakeLock();
        _writer = new BackgroundWriter(() => Inbox.Post(() => OutOfSpace?.Invoke()));
    }

    internal static void Close()
    {
        _writer?.Dispose();
        _lock?.Dispose();
        (_writer, _lock, OutOfSpace) = (null, null, null);
    }

    private static FileStream TakeLock()
    {
        try
        {
            SimulatedDisk.BeforeWrite(PathOf(LockFileName));
            return new FileStream(PathOf(LockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(IsHeldByAnother(problem)
                ? $"Another game is already using the data folder {Root}."
                : $"Cannot write to the data folder {Root}: {problem.Message}");
        }
    }

    /// <summary>
    /// Whether opening a file failed because another process holds it, rather than because it cannot be written (a read-only
    /// folder or disk). Outside Windows the code is the system's error number.
    /// </summary>
    private static bool IsHeldByAnother(Exception problem) => problem is IOException
        && (OperatingSystem.IsWindows()
            ? (problem.HResult & WindowsCodeMask) is WindowsSharingViolation or WindowsLockViolation
            : problem.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock));

    /// <summary>Whether a write failed for want of space, rather than because it was refused.</summary>
    internal static bool IsOutOfSpace(Exception problem) => problem is IOException
        && (OperatingSystem.IsWindows()
            ? (problem.HResult & WindowsCodeMask) is WindowsDiskFull or WindowsHandleDiskFull
            : problem.HResult is NoSpace || problem.HResult == (OperatingSystem.IsMacOS() ? MacQuotaExceeded : LinuxQuotaExceeded));
}
