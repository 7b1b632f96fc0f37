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
