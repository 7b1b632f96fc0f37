namespace Quendral3D.Game.Theme;

/// <summary>The halo and sunburst behind a prize, which bloom with a burst of stars. It is hidden until played; any size suits.</summary>
public sealed class PrizeGlow : Element
{
    private const float BloomSeconds = 0.4f;

    private readonly Element _light;
    private readonly Particles _burst = new(Effects.StarBurst) { Anchor = Anchor.Area(0.15f, 0.15f, 0.85f, 0.85f) };

    public PrizeGlow()
    {
        (Size, Active) = (new Vector2(1500), false);
        _light = new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Rays { Anchor = Anchor.Fill, Size = default },
                new Picture("effects/glow") { Anchor = Anchor.Area(0.1f, 0.1f, 0.9f, 0.9f), Tint = Palette.Yellow.Lighten(0.45f) },
                new Particles(Effects.Twinkle) { Anchor = Anchor.Area(0.15f, 0.15f, 0.85f, 0.85f), PlayOnEnable = true },
            ],
        };
        Children = [_light, _burst];
    }

    public void Play()
    {
        (Active, _light.Scale) = (true, 0);
        _light.ScaleTo(1, BloomSeconds).SetEase(Ease.OutBack).Unscaled();
        _burst.Play();
    }
}
