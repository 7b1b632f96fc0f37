namespace Quendral3D.Game.Progression;

/// <summary>The scrolling list of tiers and the bonus bank, with two bars around the tier being worked towards, in fine units.</summary>
public sealed class BattlePassTierList : ScrollView
{
    private const float StepDelaySeconds = 0.2f, HighlightSeconds = 1, CellFillSeconds = 0.56f, ScrollSecondsPerTier = 0.6f;
    private const float UnlockDelaySeconds = 0.4f;
    private const float HighlightAwayX = 1900;
    private const float SeparatorHeight = 10;

    private readonly List<BaseBattlePassRewardItem> _tiers = [];
    private readonly List<Element> _separators = [];
    private readonly Shape[] _highlights = [NewHighlight(), NewHighlight()];

    public BattlePassTierList() : base(new Column())
    {
        var battlePass = Controllers.BattlePassController;
        for (int tier = 1; tier <= battlePass.GetBattlePassTotalRewardCount(); tier++)
        {
            _separators.Add(Content.Add(new Solid(Palette.Navy.WithAlpha(0.3f)) { Anchor = Anchor.FullWidth, Height = SeparatorHeight }));
            if (!battlePass.IsBonusBankBattlePassReward(tier))
                _tiers.Add(Content.Add(NewTier(tier)));
        }

        BonusBank = Content.Add(new BonusBankBattlePassRewardItem());
        Array.ForEach(_highlights, bar => _separators[0].Add(bar));
    }

    public IReadOnlyList<BaseBattlePassRewardItem> Tiers => _tiers;

    public BonusBankBattlePassRewardItem BonusBank { get; }

    public BaseBattlePassRewardItem Tier(int tier) => _tiers[tier - 1];

    /// <summary>Jumps to the tier being worked towards and highlights it.</summary>
    public void Focus(int tier)
    {
        FitBonusBankToView();
        SnapTo(OffsetOf(tier));
        PlaceHighlights(tier);
    }

    /// <summary>Moves on from one tier to a later one, lighting those in between and bringing up their claim buttons.</summary>
    public IEnumerator<Wait> Advance(int fromTier, int toTier, bool isPremium)
    {
        var reached = _tiers[(fromTier - 1)..(toTier - 1)];
        yield return SlideHighlights(HighlightAwayX);

        foreach (var (index, item) in reached.Index())
            item.StartFillSequence(CellFillSeconds, StepDelaySeconds + index * CellFillSeconds);
        yield return ScrollTo(OffsetOf(toTier), reached.Count * ScrollSecondsPerTier).SetDelay(StepDelaySeconds).SetEase(Ease.OutSine);

        if (PlaceHighlights(toTier))
            yield return SlideHighlights(0);

        reached.ForEach(item => item.UnlockBattlePassRewardItem());
        var cells = reached.Select(item => item.Free).Concat(isPremium ? reached.Select(item => item.Premium) : []);
        yield return cells.Select(cell => cell.StartPrepareClaimSequence(StepDelaySeconds)).ToList()[^1];
    }

    /// <summary>Breaks every padlock, and brings up the claim buttons of the tiers below the one being worked towards.</summary>
    public IEnumerator<Wait> UnlockPremium(int currentTier)
    {
        var unlocks = _tiers.ConvertAll(item => item.Premium.StartUnlockSequence(UnlockDelaySeconds));
        foreach (var item in _tiers.Take(currentTier - 1).Skip(BattlePassRules.ActivationTier))
        {
            item.UnlockBattlePassRewardItem();
            item.Premium.StartPrepareClaimSequence(UnlockDelaySeconds + BattlePassTrackCell.UnlockSeconds);
        }

        yield return unlocks[^1];
        Tier(BattlePassRules.ActivationTier).Premium.StartClaimSequence(StepDelaySeconds);
    }

    private static BaseBattlePassRewardItem NewTier(int tier)
    {
        if (Controllers.BattlePassController.IsInAppBattlePassReward(tier))
            return new InAppBattlePassRewardItem(tier);
        return Controllers.BattlePassController.IsChestBattlePassReward(tier)
            ? new ChestBattlePassRewardItem(tier)
            : new BasicBattlePassRewardItem(tier);
    }

    private static Shape NewHighlight() =>
        new(Styles.Candy(Color.White)) { Anchor = Anchor.FullWidth, Height = 26, Tint = Palette.Yellow.Lighten(0.45f), Active = false };

    /// <summary>
    /// Lines the tier before the given one up with the top, so that the view opens on whole rows with the tier just passed above the
    /// one being worked towards. Centring the tier would cut rows in half at both edges.
    /// </summary>
    private double OffsetOf(int tier) => BattlePassRules.IsTier(tier)
        ? OffsetToStart(Tier(Math.Max(1, tier - 1)))
        : OffsetToCenter(BonusBank);

    /// <summary>
    /// Gives the bank's row the height that makes it and the last tiers fill the view exactly, so that the end of the list, where it
    /// opens once every tier is done, shows whole rows rather than a tier cut at the top. The card keeps its size in the taller row.
    /// </summary>
    private void FitBonusBankToView()
    {
        float pitch = _tiers[^1].Height + SeparatorHeight, room = ViewportLength - SeparatorHeight;
        float tiersAbove = MathF.Floor((room - BonusBankBattlePassRewardItem.LeastRowHeight) / pitch);
        BonusBank.Height = Math.Max(BonusBankBattlePassRewardItem.LeastRowHeight, room - tiersAbove * pitch);
    }

    /// <summary>False for the bonus bank, which gets no highlight.</summary>
    private bool PlaceHighlights(int tier)
    {
        if (!BattlePassRules.IsTier(tier))
            return false;

        foreach (var (index, bar) in _highlights.Index())
            _separators[tier - 1 + index].Add(bar).Active = true;
        return true;
    }

    private Sequence SlideHighlights(float distance) => Tween.Sequence(this)
        .Insert(StepDelaySeconds, _highlights[0].MoveXTo(-distance, HighlightSeconds))
        .Join(_highlights[1].MoveXTo(distance, HighlightSeconds));
}
