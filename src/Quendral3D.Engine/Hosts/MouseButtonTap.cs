using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// Reports every change of the left mouse button with its place in the window. Raylib keeps only the state at the end of a
/// frame, which loses a click that is quicker than one frame, so under X11 this listens to the events on their way to it.
/// </summary>
internal static unsafe class MouseButtonTap
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static Action<bool, Vector2>? _onChange;
    private static delegate* unmanaged<nint, nint, WireEvent*, int> _convertEvent;

    public static void Install(Action<bool, Vector2> onChange)
    {
        _onChange = onChange;
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl) || !NativeLibrary.TryLoad("libX11.so.6", out nint x11))
            return;

        nint connection = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        if (connection == 0)
            return;

        var setConverter = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, WireEvent*, int>, nint>)
            NativeLibrary.GetExport(x11, "XESetWireToEvent");
        _convertEvent = (delegate* unmanaged<nint, nint, WireEvent*, int>)setConverter(connection, ButtonPress, &OnEvent);
        setConverter(connection, ButtonRelease, &OnEvent);
    }

    /// <summary>Falls back to the per-frame state where there is nothing to listen to.</summary>
    public static void Poll()
    {
        if (_convertEvent is null && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)))
            _onChange?.Invoke(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint connection, nint converted, WireEvent* wire)
    {
        if (wire->Button == LeftButton)
            _onChange?.Invoke((wire->Type & 0x7F) == ButtonPress, new Vector2(wire->X, wire->Y));
        return _convertEvent(connection, converted, wire);
    }

    /// <summary>The fields read of a button event as the X protocol sends it.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
