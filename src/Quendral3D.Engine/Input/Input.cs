namespace Quendral3D.Engine;

/// <summary>This frame's input. The mouse is the finger, and Escape is the back key (see <see cref="Node.OnBackKey"/>).</summary>
public static class Input
{
    private static readonly Queue<(bool Down, Vector2 Position)> ButtonChanges = new();
    private static readonly Queue<Key> QueuedKeys = new();
    private static Vector2 _pointer;
    private static float _queuedWheel;
    private static string _queuedText = "";
    private static Key? _key;

    /// <summary>The phase is <see cref="TouchPhase.None"/> while no button is held; the position is then the mouse's.</summary>
    public static Touch Touch { get; private set; }

    /// <summary>Wheel steps in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    internal static bool IsBackUnused { get; private set; }

    public static bool WasPressed(Key key) => _key == key;

    internal static void MovePointer(Vector2 position) => _pointer = position;

    /// <summary>Changes are played one a frame, so that even the quickest click is first begun and then ended.</summary>
    internal static void SetButton(bool down) => ButtonChanges.Enqueue((down, _pointer));

    internal static void TurnWheel(float steps) => _queuedWheel += steps;

    internal static void Press(Key key) => QueuedKeys.Enqueue(key);

    internal static void Type(string text) => _queuedText += text;

    internal static void OfferBackKey(Node node)
    {
        // A handler that throws has still had the press.
        IsBackUnused = false;
        Failures.Guard(() => IsBackUnused = !node.OnBackKey());
    }

    internal static void BeginFrame()
    {
        Touch = NextTouch(Touch);
        (Wheel, _queuedWheel) = (_queuedWheel, 0);
        (TypedText, _queuedText) = (_queuedText, "");
        _key = QueuedKeys.TryDequeue(out var key) ? key : null;
        IsBackUnused = _key == Key.Escape;
    }

    internal static void Reset()
    {
        ButtonChanges.Clear();
        QueuedKeys.Clear();
        (Touch, Wheel, _queuedWheel, TypedText, _queuedText, _key, IsBackUnused) = (default, 0, 0, "", "", null, false);
    }

    private static Touch NextTouch(Touch last)
    {
        while (ButtonChanges.TryDequeue(out var change))
        {
            if (change.Down && !last.IsDown)
                return new Touch(TouchPhase.Began, change.Position, Vector2.Zero);
            if (!change.Down && last.IsDown)
                return new Touch(TouchPhase.Ended, change.Position, change.Position - last.Position);
        }

        if (!last.IsDown)
            return new Touch(TouchPhase.None, _pointer, Vector2.Zero);
        return new Touch(_pointer == last.Position ? TouchPhase.Stationary : TouchPhase.Moved, _pointer, _pointer - last.Position);
    }
}
