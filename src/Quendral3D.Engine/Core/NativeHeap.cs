using System.Runtime.InteropServices;

namespace Quendral3D.Engine;

/// <summary>
/// The C heap beneath the graphics driver and the picture library. The C library on Linux keeps the pages that were freed in the
/// middle of its heap, so the buffers of a level left would stay resident for good unless it is asked to hand them back.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up get pages of their own, which go back to the system the moment they are freed.</summary>
    private const int OwnPagesBytes = 128 * 1024;

    /// <summary>
    /// Heaps the C library may keep for threads that allocate at once. It makes one for each thread that finds the others busy, up
    /// to eight a core, and the room freed in one is never used by the threads of another.
    /// </summary>
    private const int HeapsKept = 4;

    private const int MmapThresholdOption = -3, ArenaMaxOption = -8;

    private static int _isTrimming;
    private static bool _cannotTrim = !OperatingSystem.IsLinux();

    /// <summary>Hands the free pages back to the system on a background core, where the C library can; once at a time.</summary>
    public static void TrimSoon()
    {
        if (_cannotTrim || Interlocked.Exchange(ref _isTrimming, 1) == 1)
            return;

        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                Trim();
            }
            finally
            {
                Volatile.Write(ref _isTrimming, 0);
            }
        });
    }

    /// <summary>
    /// Keeps the C heap to what is in use, before the driver allocates anything. By default the C library raises the size from which
    /// a block gets pages of its own to that of the largest block freed so far, so that once a picture of the window has been
    /// freed, every later picture and buffer is carved out of the heap, and the room of those freed in turn stays resident.
    /// </summary>
    public static void KeepCompact()
    {
        if (_cannotTrim)
            return;

        try
        {
            _ = MallOpt(MmapThresholdOption, OwnPagesBytes);
            _ = MallOpt(ArenaMaxOption, HeapsKept);
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            _cannotTrim = true;
        }
    }

    /// <summary>Hands the free pages back to the system now, where the C library can.</summary>
    public static void Trim()
    {
        if (_cannotTrim)
            return;

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which returns free pages by itself or not at all.
            _cannotTrim = true;
        }
    }

    /// <summary>The bytes the C heap has handed out and not had back; null where the C library does not say.</summary>
    [Hook]
    public static long? InUseBytes
    {
        get
        {
            if (_cannotTrim)
                return null;

            try
            {
                var info = MallInfo2();
                return (long)(info.InUse + info.Mapped);
            }
            catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
            {
                return null;
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo2();

    /// <summary>The C library's account of its heap, over all its arenas, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostAllocated, FastFree, InUse, Free, TopFree;
    }
}
