/*
 * Follows one touch at a time, with its state in static fields. Route reads the input and calls
 * Begin, Continue, End or LetGo by the touch's phase. Begin finds the element under the finger and
 * the ancestor that takes the press, Continue offers a drag once the finger has moved far enough,
 * and End decides on a click. Press and drag may go to different elements; a drag taken by another
 * element ends the press.
 */
namespace Quendral3D.Engine;

/// <summary>Turns the finger into presses, clicks, drags and wheel turns on elements.</summary>
public static class Pointer
{
    private const float DragThresholdOfScreenWidth = 0.02f;

    private static Element? _touched;
    private static Element? _pressed;
    private static Element? _dragged;
    private static Vector2 _pressPoint;

    /// <summary>The element that has taken the drag under way, if one has.</summary>
    public static Element? Dragged => _dragged;

    /// <summary>The frontmost element that catches the pointer at a point in screen pixels.</summary>
    public static Element? HitTest(Vector2 screenPoint)
    {
        // Later canvases are asked first, so the last in the list counts as frontmost.
        for (int i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (Canvas.All[i].HitTest(screenPoint, default) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Ends the press under way without a click, for a view that has taken the gesture for itself.</summary>
    public static void CancelPress()
    {
        // The field is cleared before the callback, so a CancelPress from within OnPointerUp finds
        // nothing to end.
        var pressed = _pressed;
        _pressed = null;
        if (pressed is { IsDestroyed: false })
            pressed.OnPointerUp();
    }

    internal static void Route()
    {
        var touch = Input.Touch;
        if (touch.Phase == TouchPhase.Began)
            Begin(touch.Position);
        else if (touch.IsDown)
            Continue(touch);
        else if (touch.Phase == TouchPhase.Ended)
            End(touch);
        else
            LetGo();

        if (Input.Wheel != 0)
            Bubble(HitTest(touch.Position), static element => element.InteractableInHierarchy && element.OnWheel(Input.Wheel));
    }

    internal static void Reset() => _touched = _pressed = _dragged = null;

    private static void Begin(Vector2 point)
    {
        LetGo();
        _pressPoint = point;
        _touched = HitTest(point);
        _pressed = PressTargetOf(_touched);
        _pressed?.OnPointerDown(point);
    }

    private static void Continue(Touch touch)
    {
        // On a screen 1000 pixels wide the finger has to travel more than 20 pixels.
        if (_touched is not null && Vector2.Distance(touch.Position, _pressPoint) > DragThresholdOfScreenWidth * Screen.Width)
            OfferDrag(touch.Position - _pressPoint);
        if (_dragged is { ActiveInHierarchy: true })
            _dragged.OnDrag(touch);
    }

    private static void OfferDrag(Vector2 direction)
    {
        _dragged = Bubble(_touched, element => element.InteractableInHierarchy && element.OnDragStart(direction));
        // A touch makes one offer: if no element takes it, the press stands and can still end in a
        // click.
        _touched = null;
        if (_dragged is not null && _dragged != _pressed)
            CancelPress();
    }

    private static void End(Touch touch)
    {
        // Settled before LetGo, which clears both fields; the click then follows OnPointerUp.
        var clicked = _dragged is null && _pressed == PressTargetOf(HitTest(touch.Position)) ? _pressed : null;
        LetGo();
        clicked?.OnPointerClick(touch.Position);
    }

    private static void LetGo()
    {
        CancelPress();
        var dragged = _dragged;
        _touched = _dragged = null;
        if (dragged is { IsDestroyed: false })
            dragged.OnDragEnd();
    }

    /// <summary>
    /// The search stops at the first element that wants a press, so one that is not interactable
    /// blocks the press instead of passing it to its parent.
    /// </summary>
    private static Element? PressTargetOf(Element? hit) =>
        Bubble(hit, static element => element.WantsPress) is { InteractableInHierarchy: true } target ? target : null;

    private static Element? Bubble(Element? element, Func<Element, bool> takes)
    {
        while (element is not null && !takes(element))
            element = element.Parent as Element;
        return element;
    }
}
