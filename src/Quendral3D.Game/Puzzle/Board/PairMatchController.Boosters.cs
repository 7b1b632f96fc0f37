namespace Quendral3D.Game.Puzzle;

public sealed partial class PairMatchController
{
    private const float HintDelaySeconds = 0.2f;

    /// <summary>Units a second: the loose items jump straight up, none sideways.</summary>
    private static readonly (Vector3 Min, Vector3 Max) ShuffleVelocity = (new(0, 8, 0), new(0, 16, 0));

    private static bool IsScavengerLevel => Controllers.SessionDataController.LevelType == LevelController.LevelType.Scavenger;

    public bool IsHintAvailableForUse() => GetEmptyQuendrals().Count switch
    {
        0 => false,
        1 => GetSortedPairMatchItemTypesByCountDict(GetHoldingQuendrals()).Values.FirstOrDefault() >= PairItemCount - 1,
        _ => true,
    };

    /// <summary>Completes one triple by picking its missing items; false when it could not.</summary>
    public bool MergePairMatchItemsViaHint()
    {
        var triple = StartOfHintedTriple();
        int inTray = triple.Count(IsPicked);
        if (triple.Count == 0 || inTray >= PairItemCount || (inTray == 1 && GetEmptyQuendrals().Count < PairItemCount - 1))
            return false;
        if (!TryCompleteTriple(triple))
            return false;

        var missing = triple[inTray..];
        if (HighlightedPairMatchItem is { } underFinger && missing.Contains(underFinger))
            HighlightedPairMatchItem = null;
        foreach (var item in missing)
        {
            item.SetColliderStatus(false);
            ShowHighlightPairMatchItem(item);
        }

        missing.ForEach(item => PickPairMatchItem(item, HintDelaySeconds));
        return true;
    }

    /// <summary>Throws the loose items into the air.</summary>
    public bool ShufflePairMatchItemsViaHint()
    {
        for (int i = _instantiatedPairMatchItemList.Count - 1; i >= 0; i--)
        {
            if (IsLoose(_instantiatedPairMatchItemList[i]))
                _instantiatedPairMatchItemList[i].SetVelocity(Draw(ShuffleVelocity));
        }

        return true;
    }

    /// <summary>
    /// Takes whole triples out of play before it starts, for the caller to animate and destroy. It returns fewer than asked
    /// when no more are eligible, and always leaves one, because only a match can win the level.
    /// </summary>
    public List<PairMatchItem> GetRandomPairMatchItemsWithTripletsAndRemoveFromList(int pairCount)
    {
        List<PairMatchItem> taken = [];
        int eventMatches = 0;
        for (int i = 0; i < pairCount && _remainingPairCountOnMatchStart > 1 && GetRandomPairMatchItemExceptEvents() is { } first; i++)
        {
            var alike = _instantiatedPairMatchItemList.Where(item => item.PairMatchItemType == first.PairMatchItemType && !IsPicked(item));
            List<PairMatchItem> triple = [.. alike.Prepend(first).Distinct().Take(PairItemCount)];
            triple.ForEach(RemovePairMatchItemFromInstantiatedList);
            taken.AddRange(triple);
            _remainingPairCountOnMatchStart--;
            _remainingPairCountOnMatchComplete--;
            eventMatches += CountsForSeasonalEvent(first.PairMatchItemConfig) ? 1 : 0;
        }

        if (eventMatches > 0 && Controllers.SeasonalEventController.IsEventActive())
        {
            OnEventMatchesRemoved?.Invoke(eventMatches);
            StartEventScoreSequence(eventMatches);
        }

        return taken;
    }

    /// <summary>A picked item for choice, or else one from the board; a billboard only when nothing else is left.</summary>
    public PairMatchItem? GetRandomPairMatchItem() => DrawPreferring(_ => true);

    /// <summary>As <see cref="GetRandomPairMatchItem"/>, of one of some kinds while any is left.</summary>
    public PairMatchItem? GetRandomPairMatchItemWithinGivenTypes(IEnumerable<PairMatchItemTypes>? kinds) =>
        DrawPreferring((kinds ?? []).ToHashSet().Contains);

    /// <summary>An item of a whole triple on the board that no goal, event or billboard needs.</summary>
    public PairMatchItem? GetRandomPairMatchItemExceptEvents()
    {
        HashSet<PairMatchItemTypes> kept =
            [PairMatchItemTypes.BillboardAds, .. Controllers.UserController.GetEventItemInventory(), .. GoalKinds()];
        if (Controllers.ItemCollectEventController.IsEventActive())
            kept.Add(Controllers.ItemCollectEventController.GetCurrentRequiredItem());

        return DrawFrom([.. _instantiatedPairMatchItemList
            .Where(item => !kept.Contains(item.PairMatchItemType) && !IsPicked(item))
            .GroupBy(item => item.PairMatchItemType).Where(kind => kind.Count() >= PairItemCount).SelectMany(kind => kind)]);
    }

    public PairMatchItem? GetPairMatchItemWithSameTypeAndExcludeGivens(PairMatchItem? like, List<PairMatchItem> excluded) =>
        like is null || excluded.Count == 0
            ? null
            : _instantiatedPairMatchItemList.Find(item => item.PairMatchItemType == like.PairMatchItemType && !excluded.Contains(item));

    private static PairMatchItem? DrawFrom(List<PairMatchItem> items) =>
        items.Count > 0 ? CommonUtil.GetRandomElementFromList(items) : null;

    private PairMatchItem? DrawPreferring(Func<PairMatchItemTypes, bool> isWanted)
    {
        return DrawFrom(_waitingPairMatchItemList.FindAll(IsCandidate))
            ?? DrawFrom(_instantiatedPairMatchItemList.FindAll(IsCandidate))
            ?? DrawFrom(_instantiatedPairMatchItemList);

        bool IsCandidate(PairMatchItem item) =>
            item.PairMatchItemType != PairMatchItemTypes.BillboardAds && isWanted(item.PairMatchItemType);
    }

    /// <summary>The tray's items of the kind to complete, or one item from the board when the tray is empty.</summary>
    private List<PairMatchItem> StartOfHintedTriple()
    {
        var held = HeldItems();
        if (held.Count == 0)
        {
            var first = IsScavengerLevel ? GetRandomPairMatchItemWithinGivenTypes(GoalKinds()) : GetRandomPairMatchItem();
            return first is null ? [] : [first];
        }

        var goal = IsScavengerLevel ? held.Find(item => GoalKinds().Contains(item.PairMatchItemType)) : null;
        var kind = goal?.PairMatchItemType ?? GetSortedPairMatchItemTypesByCountDict(GetHoldingQuendrals()).GetAt(0).Key;
        return held.FindAll(item => item.PairMatchItemType == kind);
    }

    private bool TryCompleteTriple(List<PairMatchItem> triple)
    {
        while (triple.Count < PairItemCount && GetPairMatchItemWithSameTypeAndExcludeGivens(triple[0], triple) is { } next)
            triple.Add(next);
        return triple.Count == PairItemCount;
    }
}
