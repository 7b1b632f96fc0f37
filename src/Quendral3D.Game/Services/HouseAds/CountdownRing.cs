namespace Quendral3D.Game.Services;

/// <summary>The ring in an ad's corner that runs down, with the seconds left in its middle.</summary>
internal sealed class CountdownRing : Shape
{
    private readonly Picture _ring = new("promo/ring") { Anchor = Anchor.Fill, FillMethod = FillMethod.Clockwise };
    private readonly Label _seconds = new("", 13) { Anchor = Anchor.Fill };

    public CountdownRing() : base(AdWidgets.Chip with { Outline = default })
    {
        (Anchor, Box) = (Anchor.TopRight, (-28, -28, 32, 32));
        Children = [_ring, _seconds];
    }

    /// <summary>Runs down on unscaled time, then hides.</summary>
    public void Start(float seconds, Action onDone)
    {
        Show(seconds);
        Tween.Value(this, seconds, 0, seconds, Show).SetEase(Ease.Linear).Unscaled().OnComplete(() =>
        {
            Active = false;
            onDone();
        });

        void Show(float left) => (_ring.FillAmount, _seconds.Text) = (left / seconds, Maths.CeilToInt(left).ToString());
    }

    public void Cancel()
    {
        this.KillTweens();
        Active = false;
    }
}
