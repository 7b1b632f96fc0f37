/*
 * Lays out one row of the pass and passes its state on to the two cells. The constructor asks
 * drawPrize for one picture per track, which is how the derived rows differ.
 * InitializeBattlePassRewardItem then sets the still state and the handlers, while
 * UnlockBattlePassRewardItem and StartFillSequence serve a tier that is reached while the row is
 * on show.
 */
namespace Quendral3D.Game.Progression;

/// <summary>One tier in the list of the pass: the free cell, the marker on the progress line and the premium cell, in fine units.</summary>
public abstract class BaseBattlePassRewardItem : Element
{
    /// <summary>
    /// With a delay of 0 and a fill of 0.5 seconds, the marker starts to grow at 0.5, lights at
    /// 0.6, peaks at 0.7 and is back to full size at 0.84.
    /// </summary>
    private const float MarkerPeakScale = 1.06f, MarkerGrowSeconds = 0.2f, MarkerLightSeconds = 0.1f, MarkerSettleSeconds = 0.14f;

    /// <summary>
    /// The pivot is at the top edge, so scaling the height from 0 to 1 makes the line grow
    /// downwards.
    /// </summary>
    private readonly Solid _progressFill = new(Palette.Yellow) { Pivot = new(0.5f, 1), Size = new(-24, 0) };

    /// <param name="drawPrize">Makes the picture of the reward on a track.</param>
    protected BaseBattlePassRewardItem(int rewardIndex, Func<BattlePassTrack, Element> drawPrize)
    {
        (RewardIndex, Anchor, Height) = (rewardIndex, Anchor.FullWidth, 520);
        // Later children are drawn over earlier ones, so the line lies at the back and the marker
        // on top. The marker shows the index less one: tier 2 reads 1.
        Children =
        [
            new Solid(Palette.Navy) { Anchor = Anchor.Area(0.5f, 0, 0.5f, 1), Width = 76, Children = [_progressFill] },
            Free = new BattlePassTrackCell(BattlePassTrack.Free, rewardIndex, drawPrize(BattlePassTrack.Free)),
            Premium = new BattlePassTrackCell(BattlePassTrack.Premium, rewardIndex, drawPrize(BattlePassTrack.Premium)),
            Marker = new TierMarker($"{rewardIndex - 1}"),
        ];
    }

    public int RewardIndex { get; }

    public BattlePassTrackCell Free { get; }

    public BattlePassTrackCell Premium { get; }

    public TierMarker Marker { get; }

    public void InitializeBattlePassRewardItem(
        BattlePassDataDTO pass,
        bool showsPremium,
        bool isUnlocked,
        Action<BattlePassTrackCell> onClick,
        Action<BattlePassTrackCell> onClaim)
    {
        Free.Show(isTrackOpen: true, isUnlocked, pass.battlePassClaimFreeRewardIndexes.Contains(RewardIndex));
        // Without the premium track the cell shows its padlock, whatever the tier's own state.
        Premium.Show(showsPremium, isUnlocked, pass.battlePassClaimPremiumRewardIndexes.Contains(RewardIndex));
        (Marker.IsLit, _progressFill.ScaleXY) = (isUnlocked, new Vector2(1, isUnlocked ? 1 : 0));
        // Handlers are assigned, not added, so calling this again for the same row does not make a
        // click fire twice.
        foreach (var cell in new[] { Free, Premium })
            (cell.OnClick, cell.ClaimButton.OnClick) = (() => onClick(cell), () => onClaim(cell));
    }

    public void UnlockBattlePassRewardItem()
    {
        Free.Unlock();
        Premium.Unlock();
    }

    /// <summary>Runs the progress line down the row and lights the marker.</summary>
    public Tween StartFillSequence(float fillDuration, float delay) => Tween.Sequence(this)
        .Insert(delay, _progressFill.ScaleYTo(1, fillDuration).SetEase(Ease.Linear))
        .Append(Marker.ScaleTo(MarkerPeakScale, MarkerGrowSeconds).SetEase(Ease.OutBack))
        .Append(Marker.ScaleTo(1, MarkerSettleSeconds))
        .InsertCallback(delay + fillDuration + MarkerLightSeconds, () => Marker.IsLit = true);

    /// <summary>
    /// Static because derived rows call it from the lambda they pass to the base constructor, where
    /// the instance cannot be used yet.
    /// </summary>
    protected static RewardRow Slots(BattlePassTrack track, int tier)
    {
        var slots = new RewardRow();
        slots.Show(RewardRow.DescribeGains(BattlePassTiers.RewardOf(track, tier)));
        return slots;
    }
}
