namespace Quendral3D.Game.Progression;

/// <summary>The disc with a tier's number, which turns golden when the tier is reached. It suits any size.</summary>
public sealed class TierMarker : Shape
{
    private readonly Lettering _number = new() { Anchor = Anchor.Area(0.16f, 0.26f, 0.84f, 0.84f) };

    public TierMarker(string text = "") : base(Styles.Pill)
    {
        (Size, Text, IsLit) = (new Vector2(210), text, false);
        Children = [_number];
    }

    public string Text { get => _number.Text; set => _number.Text = value; }

    public bool IsLit
    {
        get;
        set
        {
            var color = value ? Palette.Yellow : Palette.Navy.Lighten(0.28f);
            (field, Style, _number.OutlineColor) = (value, Styles.Button(color, radius: 0.5f), color.Shade(0.75f));
        }
    }
}
