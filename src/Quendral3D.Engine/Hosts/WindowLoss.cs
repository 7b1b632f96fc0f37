using System.Runtime.InteropServices;

namespace Quendral3D.Engine;

/// <summary>
/// Notices a window that was destroyed from outside rather than asked to close, as a window manager's close may do. Xlib's own
/// handler of errors ends the process at the first drawing into a window that is gone, before the game has shut down and saved;
/// under X11 this hears of the window's destruction and answers the errors about it, so that the host stops drawing and shuts the
/// game down as for a close.
/// </summary>
internal static unsafe class WindowLoss
{
    private const int DestroyNotify = 17;

    private static delegate* unmanaged<nint, nint, DestroyEvent*, int> _convertEvent;
    private static delegate* unmanaged<nint, ErrorEvent*, int> _earlierHandler;
    private static uint _lostWindow, _drawable;

    /// <summary>True once the window is known to be gone.</summary>
    public static bool IsLost { get; private set; }

    /// <summary>Watches the window of the current graphics context.</summary>
    public static void Watch()
    {
        (IsLost, _lostWindow) = (false, 0);
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out nint gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out nint x11))
            return;

        nint connection = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        if (connection == 0)
            return;

        _drawable = (uint)((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDrawable"))();
        // The window library asks to hear of its window's structure only, so the one destruction reported is the window's own.
        var setConverter = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, DestroyEvent*, int>, nint>)
            NativeLibrary.GetExport(x11, "XESetWireToEvent");
        _convertEvent = (delegate* unmanaged<nint, nint, DestroyEvent*, int>)setConverter(connection, DestroyNotify, &OnDestroyed);

        // Xlib keeps one handler for the whole process, so it is installed once and hands on every error that is not about the window.
        if (_earlierHandler is null)
        {
            var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, delegate* unmanaged<nint, ErrorEvent*, int>>)
                NativeLibrary.GetExport(x11, "XSetErrorHandler");
            _earlierHandler = setHandler(&OnError);
        }
    }

    // The server sends a window's destruction before the errors of the requests that follow it, so this comes first.
    [UnmanagedCallersOnly]
    private static int OnDestroyed(nint connection, nint converted, DestroyEvent* wire)
    {
        (IsLost, _lostWindow) = (true, wire->Window);
        return _convertEvent(connection, converted, wire);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint connection, ErrorEvent* error)
    {
        bool isAboutLostWindow = IsLost && (error->ResourceId == _lostWindow || error->ResourceId == _drawable);
        return isAboutLostWindow || _earlierHandler is null ? 0 : _earlierHandler(connection, error);
    }

    /// <summary>The fields read of a destruction as the X protocol sends it.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct DestroyEvent
    {
        [FieldOffset(8)] public uint Window;
    }

    /// <summary>The head of an error as Xlib hands it on, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct ErrorEvent
    {
        [FieldOffset(16)] public nuint ResourceId;
    }
}
