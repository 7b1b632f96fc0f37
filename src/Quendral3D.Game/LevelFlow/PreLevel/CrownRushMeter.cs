namespace Quendral3D.Game.LevelFlow;

/// <summary>The player's crown-rush tier as a saucer and a bar, in fine units.</summary>
public sealed class CrownRushMeter : Card
{
    private const int TopTier = (int)CrownRushTiers.Tier3;
    private const float FillSeconds = 0.8f;
    private const float BurstDelaySeconds = 0.2f;
    private const float SwapDelaySeconds = 0.3f;
    private const float SwapSeconds = 0.6f;
    private const float SwapScale = 1.02f;

    /// <summary>A little over the tiers, so that a bar at a third already counts as one.</summary>
    private const float TiersPerFill = 3.02f;

    private readonly Picture _tierImage = new() { Box = (-520, 14, 390, 390) };
    private readonly ProgressBar _bar = new(Palette.Yellow) { Box = (200, -55, 940, 130) };
    private readonly Particles _burst = new(Effects.StarBurst) { Box = (-520, 40, 520, 520) };

    public CrownRushMeter() : base(Palette.Purple)
    {
        Size = new Vector2(1540, 340);
        Children = [new Lettering("UFO Bonus", TextSize.Body) { Box = (200, 85, 940, 130) }, _bar, _tierImage, _burst];
    }

    public static Sprite PictureOf(CrownRushTiers tier) => $"crown-rush/tier-{(int)tier}";

    public void ShowTier(CrownRushTiers tier)
    {
        _tierImage.Sprite = PictureOf(tier);
        ShowFill(tier);
    }

    /// <summary>Runs the bar to another tier and changes the saucer with a burst.</summary>
    public void AnimateTo(CrownRushTiers tier) => Tween.Sequence(this)
        .Insert(0, _bar.FillTo((float)tier / TopTier, FillSeconds)
            .OnUpdate(() => _bar.Text = $"{Maths.FloorToInt(_bar.Value * TiersPerFill)}/{TopTier}")
            .OnComplete(() => ShowFill(tier)))
        .InsertCallback(BurstDelaySeconds, _burst.Play)
        .InsertCallback(SwapDelaySeconds, () =>
        {
            (_tierImage.Sprite, _tierImage.Scale) = (PictureOf(tier), SwapScale);
            _tierImage.ScaleTo(1, SwapSeconds).SetEase(Ease.OutBack);
        });

    private void ShowFill(CrownRushTiers tier) => (_bar.Value, _bar.Text) = ((float)tier / TopTier, $"{(int)tier}/{TopTier}");
}
