namespace Quendral3D.Game.Theme;

/// <summary>A white bubble for tips and reward previews, in fine units, whose tail points down, or up, from its middle.</summary>
public class SpeechBubble : Shape
{
    private static readonly ShapeStyle Look = new(Color.White)
    {
        Basis = 100,
        Radius = 0.7f,
        Outline = (Palette.Navy, 0.1f),
        Shadow = (Color.Black.WithAlpha(0.3f), 0.16f),
    };

    public SpeechBubble(bool pointsUp = false) : base(Look) => Tail = Add(new Picture("theme/bubble-tail")
    {
        Anchor = pointsUp ? Anchor.Top : Anchor.Bottom,
        Box = (0, pointsUp ? 25 : -25, 128, 96),
        Rotation = pointsUp ? 180 : 0,
    });

    /// <summary>Move it sideways to point elsewhere.</summary>
    public Picture Tail { get; }
}
