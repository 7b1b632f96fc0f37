namespace Quendral3D.Game.Theme;

/// <summary>A coloured frame around cream paper, in fine units.</summary>
public class Panel : Shape
{
    /// <summary>How much wider and taller the frame is than its paper.</summary>
    public static readonly Vector2 FrameAroundPaper = new(130, 158);

    /// <summary>How far the paper sits above the frame's middle, over the frame's thicker lower edge.</summary>
    public const float PaperLift = 14;

    public Panel(Color? color = null) : base(Styles.Frame(color ?? Palette.Blue))
    {
        BlocksPointer = true;
        Children =
        [
            new Shape(Styles.Paper) { Anchor = Anchor.Fill, Box = (0, PaperLift, -FrameAroundPaper.X, -FrameAroundPaper.Y) },
        ];
    }
}

/// <summary>A raised card or list row, in fine units.</summary>
public class Card(Color? color = null) : Shape(Styles.Card(color ?? Palette.Cream));

/// <summary>An area sunk into paper or into a card, in fine units.</summary>
public class Well(Color? color = null) : Shape(Styles.Well(color ?? Palette.Sand));
