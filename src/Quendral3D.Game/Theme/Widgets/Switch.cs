/*
 * Eases one number, the opacity of the lit layer, towards 0 or 1 at each layout and places the
 * knob from it, so fade and slide keep in step.
 */
namespace Quendral3D.Game.Theme;

/// <summary>An on/off toggle with a sliding knob. It suits any size.</summary>
public class Switch : Toggle
{
    private const float SlidesPerSecond = 8;

    private readonly Shape _lit;
    private readonly Shape _knob;
    private float? _slide;

    public Switch()
    {
        (Size, PressedScale) = (new Vector2(320, 160), 0.96f);
        Children =
        [
            new Shape(Styles.Groove) { Anchor = Anchor.Fill },
            _lit = new Shape(Styles.Candy(Palette.Green) with { Outline = (Palette.Green.Shade(0.6f), 0.05f) }) { Anchor = Anchor.Fill },
            _knob = new Shape(Styles.Button(Palette.Cream, radius: 0.5f)),
        ];
    }

    protected override void Arrange()
    {
        float target = IsOn ? 1 : 0, height = Rect.Height;
        // The first layout starts at the target, so a switch that is already on does not slide.
        _slide = _lit.Alpha = Maths.MoveTowards(_slide ?? target, target, SlidesPerSecond * Time.UnscaledDelta);
        // At 320 by 160 the offset runs from -80 to 80.
        _knob.Box = ((_lit.Alpha - 0.5f) * (Rect.Width - height), 0, 1.08f * height, 1.08f * height);
    }
}
