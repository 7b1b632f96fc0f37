namespace Quendral3D.Game.Events;

/// <summary>The whole road in small: it mirrors and moves the road's scroll position, and marks the milestones and the mascot.</summary>
public sealed class RoadSliderController : Slider
{
    private const float NodeSide = 96, FinalNodeScale = 1.3f;

    /// <summary>The groove's whole length, as much as the window leaves room for.</summary>
    private const float GrooveLength = 1530;

    /// <summary>How far the groove reaches past the handle's way at each end.</summary>
    private const float GrooveOverhang = 35, GrooveThickness = 60;

    private readonly List<Shape> _nodes = [];
    private readonly Picture _mascot = new("events/dariz") { Box = (0, 105, 140, 140) };
    private readonly Shape _groove = new(Styles.Groove) { Anchor = Anchor.FullWidth, Size = new(2 * GrooveOverhang, GrooveThickness) };

    public RoadSliderController()
    {
        Size = new Vector2(GrooveLength - 2 * GrooveOverhang, 200);
        Handle = new Shape(Styles.Button(Palette.Blue, radius: 0.4f)) { Size = new(130, 150) };
        Children = [_groove, Handle, _mascot];
    }

    /// <summary>
    /// The road has a start before its first milestone, which the slider leaves out: its least value is 1/n, and the first
    /// node sits at its left end. The groove is widened by 1/n of its width to take the start in on the left, and the
    /// handle's way is shortened by as much, so that the whole keeps its length and stays centred.
    /// </summary>
    public void InitSlider(int number)
    {
        Min = 1f / number;
        float grooveWidth = GrooveLength / (1 + Min), startLength = grooveWidth * Min;
        Width = grooveWidth - 2 * GrooveOverhang;
        (_groove.Width, _groove.X) = (2 * GrooveOverhang + startLength, -startLength / 2);
        X += startLength / 2;
        for (int i = 1; i <= number; i++)
        {
            var node = new Shape(Styles.Pill)
            {
                Anchor = Anchor.At(ShareOfWidth((float)i / number), 0.5f),
                Size = new(NodeSide * (i == number ? FinalNodeScale : 1)),
            };
            _nodes.Add(Add(node.With([new Picture { Anchor = Anchor.Area(0.22f, 0.22f, 0.78f, 0.78f) }])));
        }

        _mascot.BringToFront();
    }

    public void ArrangeNode(int index, bool completed, bool claimed)
    {
        _nodes[index].Style = Styles.Badge(claimed ? Palette.Green : completed ? Palette.Yellow : Palette.Grey);
        _nodes[index].Find<Picture>()?.Sprite = claimed ? "glyphs/check" : completed ? "effects/star" : null;
    }

    public void ShowMascotAt(float share) => _mascot.Anchor = Anchor.At(ShareOfWidth(share), 0.5f);

    private float ShareOfWidth(float value) => Maths.InverseLerp(Min, Max, value);
}
