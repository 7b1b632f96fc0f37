namespace Quendral3D.Game.Theme;

/// <summary>
/// A fade over the lower edge of a scrolling box, shown while more of its content lies below, so that a player sees that the
/// text goes on rather than reading a cut line as its end. Place it in the box, over the view, in the box's own colour.
/// </summary>
public sealed class ScrollFade : Shape
{
    /// <summary>Content that ends within this many units of the view's end counts as read to the end.</summary>
    private const float EndSlack = 2;

    private const float FadeSeconds = 0.15f;

    private readonly ScrollView _view;

    public ScrollFade(ScrollView view, Color color) : base(Styles.Fade(color))
    {
        (_view, IgnoresPointer, Alpha) = (view, true, 0);
        Anchor = Anchor.BottomEdge;
        Pivot = new Vector2(0.5f, 0);
    }

    protected override void LateUpdate()
    {
        float shown = _view.Offset < _view.MaxOffset - EndSlack ? 1 : 0;
        Alpha = Time.UnscaledDelta <= 0 ? shown : float.Lerp(Alpha, shown, Math.Min(1, Time.UnscaledDelta / FadeSeconds));
    }
}
