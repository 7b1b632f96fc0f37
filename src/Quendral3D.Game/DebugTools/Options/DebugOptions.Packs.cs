/*
 * Grants and removes item packs, and edits the event item inventory, for testing pack progress.
 * The unlock methods that grant packs meet in EarnPacks, which adds every pack up to a limit, sets
 * the last earned one and resets the level progress towards the next. EarnPacks only adds, so a
 * smaller selection needs LockUntilNewPacks first.
 */
namespace Quendral3D.Game.DebugTools;

public sealed partial class DebugOptions
{
    public PairMatchPacks TargetPack { get => PairController.DebugPack; set => PairController.DebugPack = value; }

    public PairMatchItemTypes EventItem { get; set; } = PairMatchItemTypes.Abacus;

    /// <summary>
    /// Enum.GetValues sorts by unsigned value, which would put negative members last; Order sorts
    /// them by their signed value.
    /// </summary>
    private static IEnumerable<PairMatchPacks> AllPacks => Enum.GetValues<PairMatchPacks>().Order();

    private static PairController Pairs => Controllers.PairController;

    public void UnlockUntilNewPacks() => EarnPacksBefore(Pairs.GetLastPairMatchPack());

    /// <summary>Leaves the player one level short of the next pack.</summary>
    public void UnlockUntilNextPack()
    {
        // Grants no pack itself: if the next pack's offset is 10 levels, the progress becomes 9.
        var next = Pairs.GetNextPairMatchPack(User.GetLastEarnedPairMatchPack());
        User.SetPairMatchPackLevelProgress(Pairs.GetPairMatchPackLevelOffset(next) - 1);
    }

    public void UnlockUntilTargetPreviewPack()
    {
        // Packs above the target may be held from an earlier unlock, and EarnPacks would leave
        // them in place.
        LockUntilNewPacks();
        EarnPacksBefore(TargetPack > PairMatchPacks.Pack1 ? TargetPack : PairMatchPacks.Pack1);
    }

    public void ShowPackRewardPreview() => (Scenes.Active as GameplayScene)?.PackRewardUI.ShowPackRewardUI(null);

    /// <summary>
    /// The inventory gets every member of the enumeration, while the last earned pack is the one
    /// that the pair controller names as last.
    /// </summary>
    public void UnlockAllPacks() => EarnPacks(upTo: AllPacks.Max(), lastEarned: Pairs.GetLastPairMatchPack());

    /// <summary>Takes every pack but the default one away, until the next sync brings them back.</summary>
    public void LockUntilNewPacks()
    {
        User.SetPairMatchPackInventory([PairMatchPacks.Default]);
        User.SetLastEarnedPairMatchPack(PairMatchPacks.Default);
        User.ResetPairMatchPackLevelProgress();
    }

    public void AddEventItem() => User.AddItemTypeToEventItemInventory(EventItem);

    public void PrintEventItems() => Log.Info("Event Items: " + string.Concat(User.GetEventItemInventory().Select(kind => $"{kind}, ")));

    public void ClearEventItems() => User.SetEventItemInventory([]);

    /// <summary>
    /// Subtracting 1 relies on pack values without gaps: for a pack of value 12, packs up to 11 are
    /// granted and 11 becomes the last earned.
    /// </summary>
    private static void EarnPacksBefore(PairMatchPacks pack) => EarnPacks(upTo: pack - 1, lastEarned: pack - 1);

    private static void EarnPacks(PairMatchPacks upTo, PairMatchPacks lastEarned)
    {
        foreach (var pack in AllPacks.Where(pack => pack <= upTo))
            User.AddPairMatchPackToPairMatchPackInventory(pack);
        User.SetLastEarnedPairMatchPack(lastEarned);
        User.ResetPairMatchPackLevelProgress();
    }
}
