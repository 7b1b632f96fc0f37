namespace Quendral3D.Game.Menu;

/// <summary>
/// Reports the course of a touch while it is switched on, which the menu does not do. Positions are screen pixels, their
/// normalised forms shares of the screen's width, and times real seconds.
/// </summary>
public sealed class MenuScroll : Node
{
    private (Vector3 Position, double Time)? _start;
    private Vector3 _last;

    /// <summary>The position, its normalised form and the time.</summary>
    [Named]
    public event Action<Vector3, Vector3, float>? OnScrollStart;

    /// <summary>The position, its normalised form, and the movement since the last frame and since the start.</summary>
    [Named]
    public event Action<Vector3, Vector3, Vector3, Vector3>? OnScrollDrag;

    /// <summary>The position, its normalised form, the movement since the start and the duration.</summary>
    [Named]
    public event Action<Vector3, Vector3, Vector3, float>? OnScrollEnd;

    public bool IsScrollActive { get; set; }

    private static Vector3 TouchPosition => new(Input.Touch.Position, 0);

    protected override void Update()
    {
        if (!IsScrollActive)
            return;

        var position = TouchPosition;
        if (Input.Touch.Phase == TouchPhase.Began)
        {
            _start = (position, Time.Real);
            OnScrollStart?.Invoke(position, position / Screen.Width, (float)Time.Real);
        }
        else if (!Input.Touch.IsDown)
        {
            EndTouch();
        }
        else if (_start is { } start)
        {
            OnScrollDrag?.Invoke(position, position / Screen.Width, position - _last, position - start.Position);
        }

        _last = position;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            EndTouch();
    }

    private void EndTouch()
    {
        if (_start is not { } start)
            return;

        _start = null;
        OnScrollEnd?.Invoke(TouchPosition, TouchPosition / Screen.Width, TouchPosition - start.Position, (float)(Time.Real - start.Time));
    }
}
