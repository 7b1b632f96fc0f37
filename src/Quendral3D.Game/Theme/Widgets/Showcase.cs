/*
 * Styles itself as a well in the given colour and stacks clipped rays, the picture and twinkles
 * inside it. Once started, the picture bobs endlessly on unscaled time.
 */
namespace Quendral3D.Game.Theme;

/// <summary>A picture that floats before a sunburst in a coloured well, in fine units.</summary>
public class Showcase : Well
{
    private const float BobUnits = 18;
    private const float BobSeconds = 1.4f;
    private const float DepthOfShade = 0.25f;

    public Showcase(Color color, Sprite? picture = null)
    {
        Color = color;
        Children =
        [
            new Element
            {
                // Filling with a size of -24 leaves the clipping box 24 units smaller than the
                // well on each axis, which keeps the 1750-unit rays off its rim.
                Anchor = Anchor.Fill,
                Size = new(-24),
                ClipsChildren = true,
                Children = [new Rays { Size = new(1750), Tint = Color.White.WithAlpha(0.55f) }],
            },
            Picture = new Picture(picture) { Anchor = Anchor.Area(0.05f, 0.04f, 0.95f, 0.95f) },
            new Particles(Effects.Twinkle) { PlayOnEnable = true, Anchor = Anchor.Area(0.2f, 0.1f, 0.8f, 0.9f) },
        ];
    }

    public Picture Picture { get; }

    public Color Color
    {
        get;
        set => (field, Style) = (value, Styles.Well(value) with { Top = value.Shade(DepthOfShade) });
    }

    /// <summary>
    /// Moves the picture from its starting Y to 18 and back, 2.8 seconds a cycle.
    /// </summary>
    protected override void OnStart() =>
        Picture.MoveYTo(BobUnits, BobSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo).Unscaled();
}
