/*
 * Keeps the state of the recurring events: a shared cycle record with the end time, the number
 * played and the config indexes, and one progress record each for the streak and the item-collect
 * event. A progress record is null while the player has none; getters then answer with a neutral
 * value and setters do nothing. Most writes go through Change, which edits the record in place and
 * saves it, and both events share the helpers that claim milestones.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>
    /// Created on first use, so even a getter may add an empty cycle to the record, though without
    /// saving it.
    /// </summary>
    private CycleEventProgressDTO Cycle => _user.CycleEventProgress ??= new();

    public int GetCurrentCyclicEventEndTimestamp() => Cycle.currentEventEndTimestamp;
    /// <summary>
    /// Written directly, so it starts no save of its own, and neither does the number played; the
    /// config indexes below do go through Store.
    /// </summary>
    public void SetCurrentCyclicEventEndTimestamp(int endTimestamp) => Cycle.currentEventEndTimestamp = endTimestamp;

    [Named]
    public int GetNumberOfCycleEventsPlayed() => Cycle.totalCycleEventsPlayed;
    public void SetNumberOfCycleEventsPlayedSoFar(int events) => Cycle.totalCycleEventsPlayed = events;

    public int GetStreakEventConfigIndex() => Cycle.streakEventConfigIndex;
    public void SetStreakEventConfigIndex(int index) => Store(ref Cycle.streakEventConfigIndex, index);

    public int GetItemCollectEventConfigIndex() => Cycle.itemCollectEventConfigIndex;
    public void SetItemCollectEventConfigIndex(int index) => Store(ref Cycle.itemCollectEventConfigIndex, index);

    public CrownRushTiers GetCrownRushTier() => _user.CrownRushTier;
    [Named]
    public int GetCrownRushTierDelta() => DeltaOf(UserCounters.CrownRushTier);

    /// <summary>
    /// Counters hold integers, hence the cast; the pending change is then a difference in tier
    /// numbers.
    /// </summary>
    public void SetCrownRushTier(CrownRushTiers tier) => SetCount(UserCounters.CrownRushTier, (int)tier);

    public StreakEventProgressDTO? GetUserStreakEventProgress() => _user.StreakEventProgress;
    /// <summary>
    /// Passing null takes the progress away, after which the getters fall back to their defaults.
    /// </summary>
    public void SetUserStreakEventProgress(StreakEventProgressDTO? progress) => Store(ref _user.StreakEventProgress, progress, flush: true);

    /// <summary>
    /// Without progress the popup counts as seen, so nothing is announced for an event the player
    /// is not in.
    /// </summary>
    public bool GetUserSawStreakEventStarterPopup() => _user.StreakEventProgress?.eventStarterPopupSeen ?? true;
    /// <summary>
    /// Having seen a popup is minor, so it is saved without the flush that Change otherwise asks
    /// for.
    /// </summary>
    public void SetUserSawStreakEventStarterPopup(bool seen) =>
        Change(_user.StreakEventProgress, progress => progress.eventStarterPopupSeen = seen, flush: false);

    [Named]
    public int GetUserLoseStreakProgress() => _user.StreakEventProgress?.loseStreak ?? 0;
    public int GetUserWinStreakProgress() => _user.StreakEventProgress?.winStreak ?? 0;
    public void SetUserWinStreakProgress(int streak) => Change(_user.StreakEventProgress, progress => progress.winStreak = streak);

    /// <summary>
    /// Only one of the two streaks is above 0 afterwards: win, win, loss gives 1/0, 2/0, then 0/1
    /// for wins and losses.
    /// </summary>
    public void UpdateUserStreakProgress(bool win) => Change(_user.StreakEventProgress, progress =>
    {
        progress.winStreak = win ? progress.winStreak + 1 : 0;
        progress.loseStreak = win ? 0 : progress.loseStreak + 1;
    });

    public void ResetUserStreakProgress(bool win) => Change(_user.StreakEventProgress, progress =>
    {
        progress.winStreak = 0;
        progress.loseStreak = 0;
        // A win starts the count again at 1 rather than 0; otherwise it goes up, so 2 becomes 3.
        // Both streaks are cleared either way.
        progress.attemptsAtCurrentMilestone = win ? 1 : progress.attemptsAtCurrentMilestone + 1;
    });

    public int GetUserStreakMilestoneProgress() => _user.StreakEventProgress?.streakMilestoneUnlocked ?? 0;
    public void SetUserStreakMilestoneProgress(int milestone) =>
        Change(_user.StreakEventProgress, progress => progress.streakMilestoneUnlocked = milestone);

    public int GetAttemptsForCurrentMilestone() => _user.StreakEventProgress?.attemptsAtCurrentMilestone ?? 0;
    [Named]
    public void SetAttemptsForCurrentMilestone(int attempts) =>
        Change(_user.StreakEventProgress, progress => progress.attemptsAtCurrentMilestone = attempts);

    /// <summary>
    /// The live list, not a copy, and null without progress; ClaimAllStreakEventRewards empties it
    /// under whoever still holds it.
    /// </summary>
    public List<StreakEventMilestone>? GetUnclaimedStreakEventRewards() => _user.StreakEventProgress?.unclaimedRewards;
    /// <summary>
    /// Does not look for duplicates, so the same milestone added twice has to be claimed twice.
    /// </summary>
    public void AddUnclaimedStreakEventRewards(StreakEventMilestone milestone) =>
        Change(_user.StreakEventProgress, progress => progress.unclaimedRewards.Add(milestone));
    /// <summary>
    /// Only strikes the milestone off the list; handing out its reward is up to the caller.
    /// </summary>
    public void ClaimStreakEventRewards(StreakEventMilestone milestone) => ClaimMilestone(GetUnclaimedStreakEventRewards(), milestone);
    public void ClaimAllStreakEventRewards() => ClaimAllMilestones(GetUnclaimedStreakEventRewards());

    [Named]
    public Vector2 GetMascotLastMilestoneAndStreak() => _user.StreakEventProgress?.mascotLastSeenLocation ?? Vector2.Zero;
    /// <summary>
    /// X is the milestone and Y the streak. The type of the second argument picks the event: an int
    /// comes here, a float goes to the item-collect overload, so (2, 3) and (2, 3f) change
    /// different records. Nothing is saved by this call.
    /// </summary>
    public void SetMascotLocation(int milestone, int streakTowardsNextMilestone) =>
        _user.StreakEventProgress?.mascotLastSeenLocation = new(milestone, streakTowardsNextMilestone);

    public ItemCollectEventProgressDTO? GetUserItemCollectEventProgress() => _user.ItemCollectEventProgress;
    public void SetUserItemCollectEventProgress(ItemCollectEventProgressDTO? progress) =>
        Store(ref _user.ItemCollectEventProgress, progress, flush: true);

    public bool GetUserSawItemCollectEventStarterPopup() => _user.ItemCollectEventProgress?.eventStarterPopupSeen ?? true;
    public void SetUserSawItemCollectEventStarterPopup(bool seen) =>
        Change(_user.ItemCollectEventProgress, progress => progress.eventStarterPopupSeen = seen, flush: false);

    public int GetUserItemCollectMilestoneProgress() => _user.ItemCollectEventProgress?.eventMilestoneUnlocked ?? 0;
    public int GetUserItemCollectProgress() => _user.ItemCollectEventProgress?.itemCollectProgress ?? 0;

    public List<ItemCollectEventMilestone>? GetUnclaimedItemCollectRewards() => _user.ItemCollectEventProgress?.unclaimedRewards;
    public void AddUnclaimedItemCollectEventRewards(ItemCollectEventMilestone milestone) =>
        Change(_user.ItemCollectEventProgress, progress => progress.unclaimedRewards.Add(milestone));
    public void ClaimItemCollectEventRewards(ItemCollectEventMilestone milestone) =>
        ClaimMilestone(GetUnclaimedItemCollectRewards(), milestone);
    public void ClaimAllItemCollectEventRewards() => ClaimAllMilestones(GetUnclaimedItemCollectRewards());

    [Named]
    public Vector2 GetMascotLastRoadLocation() => _user.ItemCollectEventProgress?.mascotLastSeenLocation ?? Vector2.Zero;
    /// <summary>
    /// Y is the progress towards the next milestone as a float. Progress held in an int must be
    /// cast, or the call lands on the streak event.
    /// </summary>
    public void SetMascotLocation(int milestone, float progressTowardsNextMilestone) =>
        _user.ItemCollectEventProgress?.mascotLastSeenLocation = new(milestone, progressTowardsNextMilestone);

    /// <summary>Changes and saves an event's progress; does nothing while the player has none.</summary>
    private void Change<T>(T? progress, Action<T> change, bool flush = true) where T : class
    {
        // Leaves before the commit too, so a call without progress costs no save.
        if (progress is null)
            return;

        // Runs before the commit, so that the save contains the change.
        change(progress);
        Commit(flush);
    }

    private void ClaimMilestone<T>(List<T>? unclaimed, T milestone) where T : EventMilestone
    {
        // Matched by number because the caller's milestone may be another object than the stored
        // one; the stored one is then removed. A number that is not listed changes and saves
        // nothing.
        if (unclaimed?.Find(reward => reward.number == milestone.number) is { } claimed)
            Change(unclaimed, rewards => rewards.Remove(claimed));
    }

    private void ClaimAllMilestones<T>(List<T>? unclaimed)
    {
        unclaimed?.Clear();
        // Runs even when there was no list or it was already empty, unlike a single claim.
        Commit(flush: true);
    }
}
