namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    private const double PopupSettleSeconds = 0.3;

    /// <summary>The popup on screen, if any.</summary>
    public Popup? Popup => Controllers.PopupController.GetCurrentActivePopup();

    /// <summary>The texts of all the labels on screen, covered or not.</summary>
    public IReadOnlyList<string> Texts => [.. Shown<Label>().Select(label => label.Text)];

    /// <summary>True when an element is active, not faded out, and at least partly on screen and inside its masks.</summary>
    public static bool IsShown(Element element) => element.ActiveInHierarchy && !VisibleRectOf(element).IsEmpty;

    /// <summary>True when a click on the middle of an element reaches it, or the control it is part of, and that would react.</summary>
    public static bool IsReachable(Element element) =>
        IsShown(element) && Pointer.HitTest(VisibleRectOf(element).Center) is { InteractableInHierarchy: true } hit
        && (hit.IsWithin(element) || (element.IsWithin(hit) && hit is Button or TextInput or Slider));

    /// <summary>The elements of a type that are on screen.</summary>
    public List<T> Shown<T>() where T : Element => Scenes.FindAll<T>().FindAll(IsShown);

    /// <summary>Waits until an element of a type is on screen; for a popup, until it has finished opening.</summary>
    public T WaitFor<T>(Func<T, bool>? matches = null, double limitSeconds = 30) where T : Element
    {
        T? found = null;
        WaitUntil(() => (found = Shown<T>().Find(element => matches?.Invoke(element) != false)) is not null, limitSeconds, typeof(T).Name);
        if (found is Popup)
            Pass(PopupSettleSeconds);
        return found!;
    }

    public void WaitForText(string text, double limitSeconds = 30) => WaitUntil(() => Texts.Contains(text), limitSeconds, $"\"{text}\"");

    public void WaitForNoPopup() => WaitUntil(() => Popup is null);

    /// <summary>Gets rid of whatever popups have come up by themselves, without running their callbacks.</summary>
    public GameDriver DismissPopups()
    {
        Controllers.PopupController.ClearPopupQueueAndStack();
        Controllers.PopupController.CloseActivePopupImmediate();
        Frames();
        return this;
    }

    /// <summary>Clicks an element where it is drawn, failing if it is hidden, covered or disabled.</summary>
    public void Click(Element element)
    {
        if (!IsReachable(element))
        {
            throw new InvalidOperationException(IsShown(element)
                ? $"{element} is disabled or covered; a click there reaches {Pointer.HitTest(VisibleRectOf(element).Center)}."
                : $"{element} is not on screen.");
        }

        ClickAt(VisibleRectOf(element).Center);
    }

    /// <summary>Clicks the control that shows a text, as soon as one can be reached.</summary>
    public void Click(string text) => ClickFirst<Label>(label => label.Text == text, $"a control saying \"{text}\"");

    /// <summary>Clicks the control with a <see cref="Node.Name"/>, as soon as it can be reached.</summary>
    public void ClickNamed(string name) => ClickFirst<Element>(element => element.Name == name, $"a control named {name}");

    /// <summary>Clicks a control of a type, as soon as one can be reached.</summary>
    public void Click<T>(Func<T, bool>? matches = null) where T : Element => ClickFirst(matches ?? (_ => true), $"a {typeof(T).Name}");

    /// <summary>Presses and releases at a point in screen pixels, whatever lies there.</summary>
    public void ClickAt(Vector2 screenPoint) => Drag(screenPoint, screenPoint, seconds: 0);

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        Host.MovePointer(from);
        Host.SetButton(true);
        Frames();
        int steps = Maths.CeilToInt(seconds / HeadlessHost.FrameSeconds);
        for (int step = 1; step <= steps; step++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, (float)step / steps));
            Frames();
        }

        Host.SetButton(false);
        Frames();
    }

    /// <summary>Turns the wheel over an element; negative steps scroll down.</summary>
    public void Wheel(Element over, float steps)
    {
        Host.MovePointer(VisibleRectOf(over).Center);
        Host.TurnWheel(steps);
        Pass(0.5);
    }

    /// <summary>Turns the wheel until an element of a scroll view is as near its middle as it gets with no row cut at the top.</summary>
    public void ScrollTo(Element element)
    {
        var view = element.FindAncestor<ScrollView>() ?? throw new InvalidOperationException($"{element} is not in a scroll view.");
        double distance = view.OffsetToWholeRow(view.OffsetToCenter(element)) - view.Offset;
        Wheel(view, (float)(-distance / (ScrollView.WheelStepOfViewport * view.ViewportLength)));
    }

    public void Type(string text)
    {
        Host.Type(text);
        Frames();
    }

    /// <summary>Clicks a field, erases what it holds and types a text.</summary>
    public void Fill(TextInput field, string text)
    {
        Click(field);
        for (int left = field.Text.Length; left > 0; left--)
            Press(Key.Backspace);
        Type(text);
    }

    public void Press(Key key)
    {
        Host.Press(key);
        Frames();
    }

    public void PressEscape() => Press(Key.Escape);

    /// <summary>The part of an element that is on screen and inside its masks, in pixels.</summary>
    public static Rect VisibleRectOf(Element element)
    {
        var rect = element.ScreenRect.Intersect(new Rect(Vector2.Zero, Screen.Size));
        for (var step = element; step is not Canvas; step = step.Parent as Element)
        {
            if (step is null || step.Alpha <= 0)
                return default;
            if (step.ClipsChildren)
                rect = rect.Intersect(step.ScreenRect);
        }

        return rect;
    }

    private void ClickFirst<T>(Func<T, bool> matches, string description) where T : Element
    {
        // A player aims at something that has stopped moving, or at least has had the time to.
        const int AimingFrames = 20;
        T? found = null;
        WaitUntil(Find, limitSeconds: 10, description);
        var place = found!.ScreenRect;
        for (int i = 0; i < AimingFrames; i++, place = found.ScreenRect)
        {
            Frames();
            if (found.ScreenRect == place)
                break;
        }

        WaitUntil(Find, limitSeconds: 10, description);
        Click(found);

        bool Find() => (found = Scenes.FindAll<T>().Find(element => matches(element) && IsReachable(element))) is not null;
    }
}
