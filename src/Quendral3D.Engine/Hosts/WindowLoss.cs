using System.Runtime.InteropServices;

namespace Quendral3D.Engine;

/// <summary>
/// Notices a window that was destroyed from outside rather than asked to close, as a window manager's close may do. Xlib's own
/// handler of errors ends the process at the first drawing into a window that is gone, before the game has shut down and saved;
/// under X11 this hears of the window's destruction and answers the errors about it, so that the host stops drawing and shuts the
/// game down as for a close.
/// </summary>
/// <remarks>
/// Mesa's software rasterizer asks the server for the window's size at the first drawing after each swap, and when the window is
/// gone it goes on with a size it never received, which can crash the process. So the host draws into the window only between
/// <see cref="Hold"/> and <see cref="Release"/>: the server then serves no other client, so that the window cannot go between the
/// round trip that brings in a destruction already carried out and the drawing that asks the window's size. A driver that draws
/// on the graphics card does not ask, so there the server is never held and a frame costs no round trip.
/// </remarks>
internal static unsafe class WindowLoss
{
    private const int DestroyNotify = 17;

    private static delegate* unmanaged<nint, nint, DestroyEvent*, int> _convertEvent;
    private static delegate* unmanaged<nint, ErrorEvent*, int> _earlierHandler;
    private static delegate* unmanaged<nint, int, int> _sync;
    private static delegate* unmanaged<nint, int> _grab, _ungrab, _flush;
    private static nint _connection;
    private static uint _lostWindow, _drawable;

    /// <summary>True once the window is known to be gone.</summary>
    public static bool IsLost { get; private set; }

    /// <summary>Watches the window of the current graphics context.</summary>
    public static void Watch()
    {
        (IsLost, _lostWindow, _connection) = (false, 0, 0);
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out nint gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out nint x11))
            return;

        nint connection = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        if (connection == 0)
            return;

        _drawable = (uint)((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDrawable"))();
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        _grab = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XGrabServer");
        _ungrab = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XUngrabServer");
        _flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        _connection = DrawsInSoftware(gl) ? connection : 0;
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

    /// <summary>True when the current context is drawn by one of Mesa's rasterizers on the processor.</summary>
    private static bool DrawsInSoftware(nint gl)
    {
        const int Renderer = 0x1F01;
        var getString = (delegate* unmanaged<int, byte*>)NativeLibrary.GetExport(gl, "glGetString");
        string renderer = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        return renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Keeps the window from going until <see cref="Release"/>, and answers false, releasing it at once, when it has gone already.
    /// Costs one round trip to the server.
    /// </summary>
    public static bool Hold()
    {
        if (_connection == 0)
            return !IsLost;

        _grab(_connection);
        _sync(_connection, 0);
        if (IsLost)
            Release();
        return !IsLost;
    }

    /// <summary>Lets the server serve other clients again, after a <see cref="Hold"/> that answered true.</summary>
    public static void Release()
    {
        if (_connection == 0)
            return;

        _ungrab(_connection);
        _flush(_connection);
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
