namespace Quendral3D.Game.Theme;

/// <summary>
/// A feature's button in the menu's side rails, in fine units: a picture on a coloured medal, a caption or countdown under it,
/// and optionally a clock, a progress fill inside the caption's plate and a badge. Derive from it and set <see cref="Button.OnClick"/>. It starts hidden.
/// </summary>
public class SideBar : ClickButton
{
    public static readonly Vector2 StandardSize = new(456, 372);

    private const float CaptionHeight = 100;
    private const float LargestMedal = 296;

    /// <summary>The gap between the plate's edge and its fill, as a share of the plate's height.</summary>
    private const float FillInset = 0.12f;

    private readonly Shape _medal;
    private readonly Shape _plate;
    private readonly ClockUI _clock;
    private readonly Shape _fill;

    public SideBar(Sprite? icon, Color color, string caption = "")
    {
        (Zoom, Size, Active) = (Units.FineZoom, StandardSize, false);
        Children =
        [
            _medal = new Shape(Styles.Pill)
            {
                Anchor = Anchor.Bottom,
                Children =
                [
                    Icon = new Picture(icon) { Anchor = Anchor.Area(0.09f, 0.14f, 0.91f, 0.96f) },
                    Badge = new Badge { Position = new(-14, -44), Height = 108, Active = false },
                ],
            },
            _plate = new Shape(Styles.Pill)
            {
                Anchor = Anchor.Bottom,
                Box = (0, CaptionHeight / 2, 396, CaptionHeight),
                Children =
                [
                    _fill = new Shape(Styles.Pill) { Anchor = Anchor.Left, Pivot = new(0, 0.5f), Active = false },
                    Label = new Lettering(caption, TextSize.Small) { Anchor = Anchor.Fill },
                    _clock = new ClockUI { Anchor = Anchor.Left, Box = (36, 0, 104, 104), Active = false },
                ],
            },
        ];
        Color = color;
    }

    public Picture Icon { get; }

    public Lettering Label { get; }

    /// <summary>Hidden at first; it shows "!" unless given another text.</summary>
    public Badge Badge { get; }

    /// <summary>The plate under the picture is hidden while this is empty.</summary>
    public string Caption { get => Label.Text; set => Label.Text = value; }

    /// <summary>Puts a ticking clock before the caption, for a countdown.</summary>
    public bool ShowsClock { get => _clock.Active; set => _clock.Active = value; }

    /// <summary>
    /// How far the caption's plate is filled, from 0 to 1, as a bar behind the caption; null leaves the plate plain. A separate bar
    /// between the medal and the plate would be too thin to read at the rail's size.
    /// </summary>
    public float? Progress { get; set; }

    public Color Color
    {
        get;
        set
        {
            field = value;
            _medal.Style = Styles.Badge(value) with { Outline = (Color.White, 0.05f) };
            _plate.Style = new ShapeStyle(value.Shade(0.42f), value.Shade(0.58f)) { Radius = 0.5f, Outline = (Color.White, 0.09f) };
            _fill.Style = Styles.Candy(value.Lighten(0.3f)) with { Gloss = 0.3f };
            Label.OutlineColor = value.Shade(0.85f);
        }
    }

    /// <summary>Shows a number on the badge, and hides the badge for 0.</summary>
    public void ShowCount(int count) => (Badge.Text, Badge.Active) = (count.ToString(), count > 0);

    protected override void Arrange()
    {
        const float MedalFoot = 0.62f * CaptionHeight;
        float medal = Math.Min(Height - MedalFoot - 8, LargestMedal);
        _medal.Box = (0, MedalFoot + medal / 2, medal, medal);
        _plate.Active = Caption != "";
        ArrangeFill();
        Label.Box = ShowsClock ? (34, 2, -124, 0) : (0, 2, -50, 0);
    }

    private void ArrangeFill()
    {
        float inset = CaptionHeight * FillInset, height = CaptionHeight - 2 * inset, width = _plate.Box.Width - 2 * inset;
        // The smallest fill is a whole dot, since a narrower capsule would stick out of the plate's round end.
        _fill.Box = (inset, 0, float.Lerp(height, width, Maths.Clamp01(Progress ?? 0)), height);
        _fill.Active = Progress > 0;
    }
}
