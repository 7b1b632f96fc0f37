namespace Quendral3D.Game.Theme;

/// <summary>A glint that sweeps across its parent from time to time. It fades towards the ends, so it suits rounded shapes.</summary>
public sealed class Shine : Element
{
    private const float SweepSeconds = 0.6f;
    private const float PeakOpacity = 0.6f;

    private readonly Picture _glint = new("effects/shine") { Fit = PictureFit.Stretch, Alpha = 0 };

    public Shine(float intervalSeconds = 2.4f)
    {
        (Anchor, ClipsChildren) = (Anchor.Area(0.04f, 0.14f, 0.96f, 0.95f), true);
        Children = [_glint, new SimpleLoopTween(Sweep) { IntervalTime = intervalSeconds }];
    }

    private Tween Sweep() => Tween.Value(this, 0, 1, SweepSeconds, PlaceGlint).SetEase(Ease.InOutSine);

    private void PlaceGlint(float progress)
    {
        _glint.Box = ((progress - 0.5f) * Rect.Width, 0, Rect.Height, Rect.Height);
        _glint.Alpha = PeakOpacity * MathF.Sin(progress * MathF.PI);
    }
}
