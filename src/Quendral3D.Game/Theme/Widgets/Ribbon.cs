namespace Quendral3D.Game.Theme;

/// <summary>A title on a banner whose tails reach out by half its height on either side.</summary>
public class Ribbon : Element
{
    // A title of two lines gets a deeper band, grown evenly above and below, so that its lines have room to breathe; the tails
    // keep the size of a one-line ribbon.
    private const float OneLineFontShare = 0.52f, TwoLineFontShare = 0.34f, TwoLineGrowth = 0.34f;

    private readonly Picture[] _tails;
    private readonly Shape _band;
    private readonly Lettering _label;

    public Ribbon(string text, Color? color = null)
    {
        Size = new Vector2(1120, 290);
        _tails =
        [
            new Picture("theme/ribbon-tail") { Anchor = Anchor.Left },
            new Picture("theme/ribbon-tail") { Anchor = Anchor.Right, ScaleXY = new(-1, 1) },
        ];
        Children =
        [
            .. _tails,
            _band = new Shape(Styles.Pill) { Anchor = Anchor.Fill },
            _label = new Lettering(text) { Anchor = Anchor.Area(0.05f, 0.14f, 0.95f, 0.94f) },
        ];
        Color = color ?? Palette.Orange;
    }

    public Label Label => _label;

    public string Text { get => _label.Text; set => _label.Text = value; }

    public Color Color
    {
        get;
        set
        {
            field = value;
            _band.Style = Styles.Button(value, radius: 0.24f);
            _label.OutlineColor = value.Shade(0.75f);
            Array.ForEach(_tails, tail => tail.Tint = value.Shade(0.14f));
        }
    }

    protected override void Arrange()
    {
        float height = Rect.Height;
        bool twoLines = Text.Contains('\n');
        _label.FontSize = height * (twoLines ? TwoLineFontShare : OneLineFontShare);
        _band.Size = _label.Size = new Vector2(0, twoLines ? TwoLineGrowth * height : 0);
        _tails[0].Box = (-0.06f * height, -0.24f * height, 0.92f * height, 0.92f * height);
        _tails[1].Box = _tails[0].Box with { X = 0.06f * height };
    }
}
