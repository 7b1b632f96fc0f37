using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// Reports every change of the left mouse button. Raylib keeps only the state at the end of a frame, which loses a click that
/// is quicker than one frame, so this listens to the window system beneath it where the library exposes that.
/// </summary>
internal static unsafe class MouseButtonTap
{
    private const int LeftButton = 0;
    private const int Released = 0;

    private static Action<bool>? _onChange;
    private static bool _isListening;

    public static void Install(Action<bool> onChange)
    {
        _onChange = onChange;
        nint library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, "glfwGetCurrentContext", out nint getWindow)
            || !NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out nint setCallback))
            return;

        nint window = ((delegate* unmanaged<nint>)getWindow)();
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint>)setCallback)(window, &OnButton);
        _isListening = true;
    }

    /// <summary>Falls back to the per-frame state where there is nothing to listen to.</summary>
    public static void Poll()
    {
        if (!_isListening && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)))
            _onChange?.Invoke(Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (button == LeftButton)
            _onChange?.Invoke(action != Released);
    }
}
