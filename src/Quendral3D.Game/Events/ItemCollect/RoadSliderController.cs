namespace Quendral3D.Game.Events;

/// <summary>The whole road in small: it mirrors and moves the road's scroll position, and marks the milestones and the mascot.</summary>
public sealed class RoadSliderController : Slider
{
    private const float NodeSide = 96, FinalNodeScale = 1.3f;

    private readonly List<Shape> _nodes = [];
    private readonly Picture _mascot = new("events/dariz") { Box = (0, 105, 140, 140) };

    public RoadSliderController()
    {
        Size = new Vector2(1460, 200);
        Handle = new Shape(Styles.Button(Palette.Blue, radius: 0.4f)) { Size = new(130, 150) };
        Children = [new Shape(Styles.Groove) { Anchor = Anchor.FullWidth, Size = new(70, 60) }, Handle, _mascot];
    }

    /// <summary>
    /// The road has a start before its first milestone, which the slider leaves out: its least value is 1/n, and the first
    /// node sits at its left end.
    /// </summary>
    public void InitSlider(int number)
    {
        Min = 1f / number;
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
