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
        Paper = Add(new Shape(Styles.Paper) { Anchor = Anchor.Fill, Box = (0, PaperLift, -FrameAroundPaper.X, -FrameAroundPaper.Y) });
    }

    /// <summary>The cream inside of the window, behind all else that it holds.</summary>
    public Shape Paper { get; }
}
