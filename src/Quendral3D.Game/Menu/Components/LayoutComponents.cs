namespace Quendral3D.Game.Menu;

/// <summary>Takes the width of another rectangle, or of its parent, once when it is created.</summary>
public sealed class ResetRectParentWidth : Element
{
    public Element? TargetRect { get; init; }

    protected override void OnCreate()
    {
        if ((TargetRect ?? Parent as Element) is { } target)
            Width += target.Rect.Width / Zoom - Rect.Width;
    }
}

/// <summary>Shifts itself once when it is created, if the screen is narrow.</summary>
public sealed class AspectRatioUIArranger : Element
{
    /// <summary>The least width over height that needs no shift.</summary>
    public float MinAspectRatio { get; init; }

    public Vector2 Offset { get; init; }

    protected override void OnCreate()
    {
        if (CommonUtil.AspectRatio < MinAspectRatio)
            Position += Offset;
    }
}

/// <summary>Marks a button as one that glows; it has no behaviour of its own.</summary>
public sealed class GlowButton : Node;
