/*
 * Supplies the shared cyclic event logic with the item-collect event's record, variants, popups
 * and reward calls, nearly all of them kept by User. PlayerCollectedItem drives progress: it
 * raises the counts, may unlock the next milestone and queue its reward, stores the record and
 * then announces the change. Claiming later takes rewards off that queue through the Remove
 * overrides, while Grant passes them to the reward controller.
 */
namespace Quendral3D.Game.Events;

/// <summary>The cyclic event whose milestones are reached by matching one kind of item in levels that are won.</summary>
public sealed class ItemCollectEventController()
    : CyclicEventController(EventCycleController.CollectType, "eventConfigID", CyclicEventUIConfig.ItemCollectLooks)
{
    public override int ProgressToNextMilestone => GetItemCollectNumber();

    protected override ItemCollectEventProgressDTO? Record => User.GetUserItemCollectEventProgress();

    /// <summary>
    /// Which list applies depends on the cycle, so a stored variant index has meaning only together
    /// with the list chosen here.
    /// </summary>
    protected override IReadOnlyList<CyclicEventModelConfig>? Variants => Cycle.UsingFutureEventsCycle()
        ? Controllers.ConfigController.ItemCollectEventsConfig.futureConfigs
        : Controllers.ConfigController.ItemCollectEventsConfig.configs;

    protected override int StoredVariantIndex
    {
        get => User.GetItemCollectEventConfigIndex();
        set => User.SetItemCollectEventConfigIndex(value);
    }

    [Named]
    public ItemCollectEventModelConfig? GetCurrentEventConfig() => (ItemCollectEventModelConfig?)Variant;

    /// <summary>
    /// The item asked for belongs to the milestone being worked towards: with 2 reached, it is that
    /// of milestone 3.
    /// </summary>
    public PairMatchItemTypes GetCurrentRequiredItem() => GetRequiredItemForMilestone(GetMilestoneLevel() + 1);

    /// <summary>Past the last milestone, that one's item.</summary>
    public PairMatchItemTypes GetRequiredItemForMilestone(int milestoneNumber) =>
        (GetMilestoneForProgressLevel(Math.Min(milestoneNumber, GetMilestones().Count)) as ItemCollectEventMilestone)?.itemRequired
            ?? default;

    public int GetItemCollectNumber() => User.GetUserItemCollectProgress();

    public override int GetMilestoneLevel() => User.GetUserItemCollectMilestoneProgress();

    /// <summary>
    /// A missing list reads as empty, so callers can loop over it without a null check.
    /// </summary>
    public override IReadOnlyList<EventMilestone> GetUnclaimedRewards() => User.GetUnclaimedItemCollectRewards() ?? [];

    public override void MarkStarterPopupSeen() => User.SetUserSawItemCollectEventStarterPopup(true);

    public void SetMascotLocation(int milestone, float progressTowardsNextMilestone) =>
        User.SetMascotLocation(milestone, progressTowardsNextMilestone);

    /// <summary>Restarts the count on the first call of a local day.</summary>
    public int GetItemsCollectedToday()
    {
        if (Record is not { } record)
            return 0;

        // Midnight of the server's local date, so each call within one day yields the same stamp
        // and only a later day restarts the count.
        int today = Controllers.TimeController.DateTimeToTimeStamp(Controllers.TimeController.GetServerLocalDateTime().Date);
        if (today > record.lastItemCollectedCheck)
            (record.lastItemCollectedCheck, record.itemsCollectedToday) = (today, 0);
        return record.itemsCollectedToday;
    }

    /// <summary>Reaches one milestone at most, and drops the items beyond it.</summary>
    public void PlayerCollectedItem(int numberOfItemsCollected)
    {
        // Items are dropped entirely while the event is not counting or has no record.
        if (!IsCounting || Record is not { } record)
            return;

        record.itemsCollectedToday += numberOfItemsCollected;
        record.runningTotalItemsCollected += numberOfItemsCollected;
        // Only this count is measured against the next milestone; the daily and running totals
        // above keep every item, even those dropped when a milestone is reached.
        record.itemCollectProgress += numberOfItemsCollected;
        // With 15 of 20 collected, 10 more make 25, so the milestone unlocks and progress restarts
        // at 0 rather than 5. A single check, not a loop, means a large haul still unlocks just
        // one. If there is no next milestone, the pattern fails and the counts simply go on
        // rising.
        if (GetMilestoneForProgressLevel(record.eventMilestoneUnlocked + 1) is ItemCollectEventMilestone next
            && record.itemCollectProgress >= next.collectionRequiredToReach)
        {
            (record.itemCollectProgress, record.eventMilestoneUnlocked, NewRewardAvailable) = (0, next.number, true);
            User.AddUnclaimedItemCollectEventRewards(next);
        }

        // Stored before the announcement, so that listeners who read the progress back from User
        // find the new values.
        User.SetUserItemCollectEventProgress(record);
        AnnounceProgress();
    }

    public override void ShowStarterPopup() => Controllers.PopupController.ShowItemCollectEventStartPopup();

    public override void ShowProgressPopup() => Controllers.PopupController.ShowItemCollectEventProgressPopup();

    public override void ShowEndPopup() => Controllers.PopupController.ShowItemCollectEventEndPopup();

    /// <summary>
    /// Only the identity and the end time are given; the counts start at zero and the unclaimed
    /// list starts empty.
    /// </summary>
    protected override void StoreNewRecord(string eventID, string eventConfigID, int endTimestamp) =>
        User.SetUserItemCollectEventProgress(new() { eventID = eventID, eventConfigID = eventConfigID, endTimestamp = endTimestamp });

    protected override void RemoveUnclaimed(EventMilestone milestone)
    {
        Controllers.AnalyticsController.ItemCollectEventRewardItemCollected((ItemCollectEventMilestone)milestone);
        User.ClaimItemCollectEventRewards((ItemCollectEventMilestone)milestone);
    }

    protected override void RemoveAllUnclaimed()
    {
        // Reported before the claim below, while the unclaimed list can still be read.
        Controllers.AnalyticsController.ItemCollectEventRewardItemsCollected(User.GetUnclaimedItemCollectRewards() ?? []);
        User.ClaimAllItemCollectEventRewards();
    }

    protected override void Grant(ItemRewards rewards) => Controllers.RewardController.ClaimItemCollectEventReward(rewards);

    protected override void AnnounceProgress() => Controllers.EventSystemController.SendEvent(new ItemCollectEventUpdatedEvent());
}
