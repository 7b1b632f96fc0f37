namespace Quendral3D.Game.Theme;

/// <summary>
/// A gain hung on the bar it adds to: it shows a little below the bar and rises into it, cut off at the bar's lower edge, so that
/// it passes into the bar rather than over the bar's number. Lengths are the bar's own units.
/// </summary>
public sealed class BarGain : Element
{
    /// <param name="label">The gain, which gives the width and height of what rises.</param>
    /// <param name="below">How far below the bar's middle the gain's middle starts.</param>
    public BarGain(GainLabel label, float below)
    {
        (Anchor, ClipsChildren, IgnoresPointer, Below) = (Anchor.Bottom, true, true, below);
        Label = Add(label);
    }

    public GainLabel Label { get; }

    public float Below { get; }

    private float ParentHalfHeight => Parent is Element bar ? bar.Rect.Height / 2 : 0;

    /// <summary>Shows the gain and rises it until it is wholly inside the bar.</summary>
    public void Play(string amount, bool unscaled = true)
    {
        float start = Math.Max(Below, ParentHalfHeight + Label.Size.Y / 2);
        float depth = start - ParentHalfHeight + Label.Size.Y / 2;
        Box = (0, -depth / 2, Label.Size.X, depth);
        Label.Play(amount, depth, unscaled, from: new Vector2(0, depth / 2 - (start - ParentHalfHeight)));
    }
}
