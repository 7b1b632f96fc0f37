namespace Quendral3D.Game.Theme;

/// <summary>A glossy bar in a groove, with an optional text over it. It suits any size.</summary>
public class ProgressBar : Shape
{
    private const float InsetOfHeight = 0.11f;

    private readonly Shape _fill;

    public ProgressBar(Color? color = null) : base(Styles.Groove)
    {
        Size = new Vector2(1200, 130);
        Children =
        [
            _fill = new Shape(Styles.Pill) { Anchor = Anchor.Left, Pivot = new(0, 0.5f) },
            Label = new Lettering { Anchor = Anchor.Area(0.05f, 0.12f, 0.95f, 0.88f) },
        ];
        Color = color ?? Palette.Green;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set; }

    public Lettering Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    public Color Color
    {
        get;
        set => (field, _fill.Style) = (value, Styles.Candy(value));
    }

    public Tween FillTo(float value, float duration) => Tween.To(this, () => Value, amount => Value = amount, value, duration);

    protected override void Arrange()
    {
        float inset = Rect.Height * InsetOfHeight, height = Rect.Height - 2 * inset;
        // The smallest fill is a whole dot, since a narrower capsule would stick out of the groove's round end.
        _fill.Box = (inset, 0, float.Lerp(height, Rect.Width - 2 * inset, Maths.Clamp01(Value)), height);
        _fill.Active = Value > 0;
    }
}
