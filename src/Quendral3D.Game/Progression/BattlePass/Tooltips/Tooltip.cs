namespace Quendral3D.Game.Progression;

/// <summary>A speech bubble that points at a place until the next touch, in fine units. It starts hidden.</summary>
public abstract class Tooltip : Element
{
    private const float GrowSeconds = 0.32f;
    private const float MinimumWidth = 380, Margin = 55, TailInset = 190, Clearance = 170;

    private readonly SpeechBubble _above = new();
    private readonly SpeechBubble _below = new(pointsUp: true);
    private long _shownInFrame;

    protected Tooltip()
    {
        (Active, IgnoresPointer) = (false, true);
        Children = [_above, _below];
    }

    /// <param name="showOnLeft">The place lies on the left of the screen, so the bubble reaches to the right of it.</param>
    protected void Show(Element content, Vector2 worldPosition, bool showOnTop, bool showOnLeft)
    {
        var bubble = showOnTop ? _above : _below;
        (_above.Active, _below.Active) = (showOnTop, !showOnTop);
        bubble.Add(content);
        bubble.Size = new Vector2(Math.Max(MinimumWidth, content.Width + 2 * Margin), content.Height + 2 * Margin);
        bubble.X = (showOnLeft ? 1 : -1) * (bubble.Width / 2 - TailInset);
        bubble.Y = (showOnTop ? 1 : -1) * (bubble.Height / 2 + Clearance);
        bubble.Tail.X = -bubble.X;

        Hide();
        (WorldPosition, Scale, Active, _shownInFrame) = (worldPosition, 0, true, Time.FrameCount);
        this.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack).Unscaled();
    }

    protected void Hide()
    {
        this.KillTweens();
        Active = false;
    }

    protected override void Update()
    {
        // The wheel moves the list from under the bubble just as a touch does.
        if (Time.FrameCount != _shownInFrame && (Input.Touch.Phase == TouchPhase.Began || Input.Wheel != 0))
            Hide();
    }
}
