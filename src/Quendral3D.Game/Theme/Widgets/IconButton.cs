/*
 * Builds a button from a glossy face and the same icon twice, the lower copy tinted as a shadow.
 * One setter keeps both sprites alike, and the other derives the face's style and the shadow's
 * tint from a single colour.
 */
namespace Quendral3D.Game.Theme;

/// <summary>A square or round glossy button that shows one glyph or icon.</summary>
public class IconButton : ClickButton
{
    private readonly Shape _face;
    private readonly Picture _shadow;
    private readonly Picture _icon;
    private readonly float _radius;

    public IconButton(Sprite icon, Color? color = null, bool round = false)
    {
        (Size, _radius) = (new Vector2(240), round ? 0.5f : 0.3f);
        Children =
        [
            _face = new Shape(Styles.Pill) { Anchor = Anchor.Fill },
            _shadow = new Picture(icon) { Anchor = Anchor.Area(0.22f, 0.23f, 0.78f, 0.79f), Alpha = 0.7f },
            _icon = new Picture(icon) { Anchor = Anchor.Area(0.22f, 0.265f, 0.78f, 0.825f) },
        ];
        // Set last, since the setter needs the radius and both the face and the shadow to exist.
        Color = color ?? Palette.Blue;
    }

    public Sprite? Icon { get => _icon.Sprite; set => _shadow.Sprite = _icon.Sprite = value; }

    public Color Color
    {
        get;
        set => (field, _face.Style, _shadow.Tint) = (value, Styles.Button(value, _radius), value.Shade(0.7f));
    }
}
