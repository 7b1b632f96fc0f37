namespace Quendral3D.Game.Progression;

/// <summary>A speech bubble that points at a place until the next touch, in fine units. It starts hidden.</summary>
public abstract class Tooltip : Element
{
    private const float GrowSeconds = 0.32f;

    /// <summary>The least width of the content, before it is scaled.</summary>
    private const float MinimumWidth = 380;

    /// <summary>The bubble is drawn at this scale, so its sizes are worked out at the inverse.</summary>
    private const float BackgroundScale = 0.6f;

    /// <summary>From the pointed-at place to the near edge of the content, above or below it; the bubble's tail reaches back down.</summary>
    private const float AboveOffset = 110, BelowOffset = 120;

    /// <summary>How far the bubble reaches past the pointed-at place, to the left when it opens rightwards and the other way.</summary>
    private const float LeftOffset = -92, RightOffset = 96;

    private readonly Vector2 _contentScale;
    private readonly Vector2 _padding;
    private readonly SpeechBubble _above = new();
    private readonly SpeechBubble _below = new(pointsUp: true);
    private long _shownInFrame;

    /// <param name="contentScale">The content is drawn at this scale on each axis.</param>
    /// <param name="padding">The bubble is this much larger than its scaled content on each axis.</param>
    protected Tooltip(Vector2 contentScale, Vector2 padding)
    {
        (_contentScale, _padding) = (contentScale, padding);
        (Active, IgnoresPointer) = (false, true);
        Children = [_above, _below];
    }

    /// <param name="showOnLeft">The place lies on the left of the screen, so the bubble reaches to the right of it.</param>
    protected void Show(Element content, Vector2 worldPosition, bool showOnTop, bool showOnLeft)
    {
        var bubble = showOnTop ? _above : _below;
        (_above.Active, _below.Active) = (showOnTop, !showOnTop);
        bubble.Add(content);
        content.ScaleXY = _contentScale;

        float width = Math.Max(MinimumWidth, content.Width);
        float backgroundWidth = _padding.X * (_contentScale.X * width / BackgroundScale);
        float backgroundHeight = content.Height * _contentScale.Y / BackgroundScale * _padding.Y;
        bubble.Size = new Vector2(backgroundWidth, backgroundHeight) * BackgroundScale;

        float halfWidth = bubble.Width / 2;
        bubble.X = showOnLeft ? LeftOffset + halfWidth : RightOffset - halfWidth;
        float halfContent = content.Height * _contentScale.Y / 2;
        bubble.Y = showOnTop ? AboveOffset + halfContent : -(BelowOffset + halfContent);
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
