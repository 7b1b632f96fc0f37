using System.Runtime.InteropServices;

namespace Quendral3D.Backend;

/// <summary>
/// Writes a folder's list of names to disk. A file renamed into place is only there for good once its folder is flushed too:
/// until then a power cut may leave the folder as it was before the rename, though the file's own bytes reached the disk.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <exception cref="IOException">The system could not open or flush the folder.</exception>
    public static void Flush(string folder)
    {
        // Windows keeps a folder's names in the file system's own journal, and has no handle to flush them through.
        if (OperatingSystem.IsWindows())
            return;

        int handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"The folder {folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (Sync(handle) != 0)
                throw new IOException($"The folder {folder} could not be flushed to disk (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
