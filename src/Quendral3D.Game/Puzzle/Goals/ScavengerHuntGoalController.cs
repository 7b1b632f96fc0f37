namespace Quendral3D.Game.Puzzle;

/// <summary>The goal panel of a scavenger level: one slot for each goal kind, with the triples still wanted.</summary>
public sealed partial class ScavengerHuntGoalController : Element
{
    /// <summary>Goals beyond these still count, unseen.</summary>
    public const int SlotCount = 6;

    private const float BackdropFadeSeconds = 0.5f;
    private const float PreviewStaggerSeconds = 0.1f;

    /// <summary>The previews fly up through the heading, so it is gone before they reach it.</summary>
    private const float HeadingFadeSeconds = 0.12f;

    private readonly List<ScavengerHuntLevelRecipeItem> _goals = [];
    private Tween? _backdropFade, _headingFade;

    /// <summary>Every goal of the level that was open at its start, in panel order.</summary>
    [Hook]
    public IReadOnlyList<ScavengerHuntLevelRecipeItem> Goals => _goals;

    /// <summary>
    /// Builds the panel and shows its goals large. A resumed level asks only for the whole triples left on its saved board; a kind
    /// with some items left but no whole triple keeps its slot, reading 0, and a kind with none left has no slot.
    /// </summary>
    public void SetupGoals(Progress? progress, List<PairMatchItemTypes> goalItemList)
    {
        ResetPreviewUI();
        foreach (var (kind, listed) in goalItemList.CountBy(kind => kind))
        {
            int? saved = progress?.ProgressItems.Count(item => item.PairMatchItemType == kind);
            if (saved is < 1)
                continue;

            const int Triple = PairMatchController.PairItemCount;
            int amount = saved is { } left ? Math.Min(left, listed * Triple) / Triple : listed;
            _goals.Add(new ScavengerHuntLevelRecipeItem(kind, amount, Controllers.PairController.GetPairMatchItemIconByType(kind)));
        }

        int shown = Math.Min(_goals.Count, SlotCount);
        foreach (var (index, goal) in _goals.Take(shown).Index())
        {
            goal.Active = false;
            goal.X = SlotX(index, shown);
            goal.Retired += CloseRanks;
            _slots.Add(goal);
            var preview = _previews.Add(new GoalIconPreviewItem(goal) { Position = PreviewPlace(index, shown) });
            // Both rows fly up into one: the lower passes behind the upper, whose numbers stay readable on the way.
            preview.SiblingIndex = 0;
            preview.Appear((index + 1) * PreviewStaggerSeconds);
        }

        _heading.Y = HeadingY(shown);
        (_heading.Alpha, _heading.Active) = (1, true);
        _blackBg.Alpha = 1;
        _blackBg.Active = true;
    }

    /// <summary>Flies the previews into their slots and lifts the backdrop.</summary>
    public void InitGoalPreviewAnimation(Action? onComplete)
    {
        foreach (var preview in _previews.FindAll<GoalIconPreviewItem>())
            preview.StartToFlyAndShowGoal(_slots.Scale);

        _headingFade?.Kill();
        _headingFade = _heading.FadeTo(0, HeadingFadeSeconds).OnComplete(() => _heading.Active = false);
        _backdropFade?.Kill();
        _backdropFade = _blackBg.FadeTo(0, BackdropFadeSeconds).OnComplete(() =>
        {
            _blackBg.Active = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>Empties the panel.</summary>
    public void ResetPreviewUI()
    {
        _backdropFade?.Kill();
        _headingFade?.Kill();
        _blackBg.Active = false;
        _heading.Active = false;
        _goals.Clear();
        _slots.DestroyChildren();
        _previews.DestroyChildren();
    }

    /// <summary>Shows a merge flying from a point of the canvas into its goal's slot, if it has one.</summary>
    public void ItemMerged(PairMatchItemTypes itemType, Vector2 mergePosition)
    {
        if (GoalOf(itemType) is { Parent: not null } goal)
            goal.PlayMergeRequirementSeq(mergePosition);
    }

    public void ItemMatched(PairMatchItemTypes itemType) => GoalOf(itemType)?.ItemMatched();

    public bool AreAllItemsMatched() => _goals.TrueForAll(goal => goal.AllItemsMatched);

    /// <summary>The kinds still wanted, in panel order.</summary>
    public List<PairMatchItemTypes> GetGoalItemTypes() => [.. _goals.Where(goal => !goal.AllItemsMatched).Select(goal => goal.ItemType)];

    private ScavengerHuntLevelRecipeItem? GoalOf(PairMatchItemTypes itemType) => _goals.Find(goal => goal.ItemType == itemType);

    private void CloseRanks()
    {
        var remaining = _goals.FindAll(goal => goal.ActiveInHierarchy);
        foreach (var (index, goal) in remaining.Index())
            goal.MoveXTo(SlotX(index, remaining.Count), CloseRanksSeconds);
    }
}
