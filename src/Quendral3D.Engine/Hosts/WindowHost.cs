/*
 * Brings up the engine and its window, then turns window state and input into engine frames until
 * something asks to close. The constructor starts the runtime before opening the window, and
 * connects the clipboard, the mouse tap and the loss watcher only once the window is open. Run
 * alternates Update, which feeds Input and runs one frame, with Display.Present, testing
 * ShouldClose before each round. Leaving that loop shuts nothing down, so the owner must still
 * dispose the host.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>Runs the engine in a window, on the system's clock, with the mouse and keyboard as input.</summary>
public sealed class WindowHost : IDisposable
{
    private const int SuspendedFrameRate = 10;

    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.F1, Key.F1),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
    ];

    private static readonly KeyboardKey[] ShortcutKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _wasSignalled;

    /// <param name="dataFolder">Null for a window that keeps nothing, as one that only says why the game cannot start.</param>
    /// <param name="contentFolder">Null for the default one.</param>
    public WindowHost(string title, string? dataFolder, int? seed = null, int? height = null, string? contentFolder = null)
    {
        NativeHeap.KeepCompact();
        Runtime.Start(dataFolder, TimeProvider.System, seed, contentFolder);
        // Must be set before ParseSampleArt, which does nothing while this is false.
        HeadStart.IsEnabled = true;
        Runtime.AtShutdown(() => HeadStart.IsEnabled = false);
        Scenes.CompactsBetweenScenes = true;
        Runtime.AtShutdown(() => Scenes.CompactsBetweenScenes = false);
        HeadStart.ParseSampleArt();
        try
        {
            Display = Display.Open(title, height);
        }
        catch (LaunchException)
        {
            // A constructor that throws leaves the caller no instance to dispose, so the runtime
            // started above is shut down here.
            Runtime.Shutdown();
            throw;
        }

        Speaker.Open();
        Clipboard.System = (Raylib.GetClipboardText_, Raylib.SetClipboardText);
        Physics.UseSeveralCores();
        // Needs the open window, because it asks for the current graphics context's connection.
        MouseButtonTap.Install(OnLeftButton);
        WindowLoss.Watch();
        _signals =
            [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)];
        FitScreen();
    }

    public Display Display { get; }

    /// <summary>True once the window was closed or destroyed, a signal came or the game asked to quit.</summary>
    public bool ShouldClose => _wasSignalled || Runtime.IsQuitRequested || WindowLoss.IsLost || Raylib.WindowShouldClose();

    public void Run()
    {
        while (!ShouldClose)
        {
            Update();
            Display.Present();
        }
    }

    /// <summary>Reads the window's state and input, and runs one frame without drawing it.</summary>
    public void Update()
    {
        Raylib.SetTargetFPS(Runtime.IsSuspended ? SuspendedFrameRate : Runtime.TargetFrameRate);
        FitScreen();
        Runtime.SetFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        // A reported change moves the pointer to where it happened, so the next line must follow
        // to bring it to its present place.
        MouseButtonTap.Poll();
        MovePointer(Raylib.GetMousePosition());
        Input.TurnWheel(Raylib.GetMouseWheelMove());
        ReadKeyboard();
        Runtime.Frame();
        if (Runtime.IsBackgroundRequested)
            Raylib.MinimizeWindow();
        // Cleared after each frame, so one request minimises the window once.
        Runtime.IsBackgroundRequested = false;
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Clipboard.System = null;
        Display.Dispose();
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static void FitScreen() => Screen.Resize((int)Display.PortraitArea.Width, (int)Display.PortraitArea.Height);

    /// <summary>
    /// Scales window units to render pixels, turns y upwards and subtracts the portrait area's
    /// corner. With a window 540 wide drawn at 1080 by 1920, (100, 50) becomes (200, 1820) before
    /// the subtraction.
    /// </summary>
    private static void MovePointer(Vector2 windowPoint)
    {
        var pixel = windowPoint * Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        Input.MovePointer(new Vector2(pixel.X, Raylib.GetRenderHeight() - pixel.Y) - Display.PortraitArea.Min);
    }

    private static void OnLeftButton(bool down, Vector2 windowPoint)
    {
        // SetButton queues the change together with the pointer's position, so the pointer has to
        // move first.
        MovePointer(windowPoint);
        Input.SetButton(down);
    }

    private static void ReadKeyboard()
    {
        // The keys' states are those at the end of the frame, by when a quick shortcut is already over.
        bool isShortcut = Array.Exists(ShortcutKeys, key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (native, key) in Keys)
            {
                if ((int)native == pressed)
                    Input.Press(key);
            }

            // A modifier met earlier in the queue counts for a V that comes after it.
            isShortcut |= ShortcutKeys.Contains((KeyboardKey)pressed);
            if (isShortcut && pressed == (int)KeyboardKey.V)
                Input.Press(Key.Paste);
        }

        foreach (var (native, key) in Keys)
        {
            // The repeat test applies to all four editing keys; a held Escape or Enter adds no
            // further presses.
            if (key is Key.Backspace or Key.Delete or Key.Left or Key.Right && Raylib.IsKeyPressedRepeat(native))
                Input.Press(key);
        }

        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            Input.Type(char.ConvertFromUtf32(typed));
    }

    /// <summary>
    /// Cancelling stops the signal from ending the process at once; the flag, volatile because the
    /// handler runs on another thread, ends the loop instead.
    /// </summary>
    private void OnSignal(PosixSignalContext context) => context.Cancel = _wasSignalled = true;
}
