namespace Quendral3D.Game.Progression;

/// <summary>The bar with the levels gained towards the next tier, and that tier's marker at its end, in fine units.</summary>
public sealed class BattlePassSlider : ProgressBar
{
    private const float PauseSeconds = 0.2f, FillSeconds = 1, SwellSeconds = 0.3f, SettleSeconds = 0.2f, SwellScale = 1.06f;

    /// <summary>Lets the text reach its goal shortly before the bar does.</summary>
    private const float TextLead = 1.02f;

    private readonly Particles _burst = new(Effects.StarBurst) { Anchor = Anchor.Right, Size = new(420) };

    public BattlePassSlider() : base(Palette.Yellow) => Children =
    [
        new Picture("icons/star") { Anchor = Anchor.Left, Box = (10, 8, 190, 190) },
        Marker = new TierMarker { Anchor = Anchor.Right, Size = new(190) },
        _burst,
    ];

    public TierMarker Marker { get; }

    public void Show(BattlePassProgress progress)
    {
        Value = progress.Fraction;
        UpdateProgressSliderText(progress);
    }

    /// <summary>Fills the bar once for each tier completed, and then as far as the player has come.</summary>
    public IEnumerator<Wait> Fill(int fromTier, BattlePassProgress goal, Action<int> onTierCompleted)
    {
        for (int tier = fromTier; tier < goal.Tier; tier++)
        {
            int completed = tier;
            yield return Run(FillWithin(tier, 1, Ease.InQuad));
            yield return Marker.ScaleTo(SwellScale, SwellSeconds).SetEase(Ease.OutBack);
            _burst.Play();
            Value = 0;
            Marker.ScaleTo(1, SettleSeconds).OnComplete(() => onTierCompleted(completed));
        }

        yield return Run(FillWithin(goal.Tier, goal.Fraction, Ease.OutQuad));
    }

    private IEnumerator<Wait> FillWithin(int tier, float target, Easing easing)
    {
        var start = new BattlePassProgress(tier, 0);
        FollowFill();
        yield return Wait.Seconds(PauseSeconds);
        yield return FillTo(target, FillSeconds).SetDelay(PauseSeconds).SetEase(easing).OnUpdate(FollowFill);
        FollowFill();

        void FollowFill() => UpdateProgressSliderText(start with { Levels = (int)(Value * start.LevelsNeeded * TextLead) });
    }

    private void UpdateProgressSliderText(BattlePassProgress progress) =>
        (Text, Marker.Text) = ($"{progress.Levels}/{progress.LevelsNeeded}", progress.IsInBonusBank ? "B" : $"{progress.Tier - 1}");
}
