/*
 * Counts levels won in a row and turns them into milestones with unclaimed rewards. LevelStarted
 * copies the stored run into _tempStreak and books the level as lost in advance, so a level broken
 * off without a further call still counts as a loss. IncreaseStreakProgress adds the copy back
 * after a win, while LevelFailed and AppQuit drop it. The lasting progress is kept by User, and
 * LevelStarted has to come before the calls that end a level.
 */
namespace Quendral3D.Game.Events;

/// <summary>The cyclic event whose milestones are reached by winning levels in a row.</summary>
public sealed class StreakEventController()
    : CyclicEventController(EventCycleController.StreakType, "eventConfigId", CyclicEventUIConfig.StreakLooks)
{
    private const string Mission = "space_flight", MissionStep = "milestone";

    /// <summary>The run that is set aside while a level is played; the record shows that level as lost until it is won.</summary>
    private int _tempStreak;

    public override int ProgressToNextMilestone => GetStreakNumber();

    protected override StreakEventProgressDTO? Record => User.GetUserStreakEventProgress();

    protected override IReadOnlyList<CyclicEventModelConfig>? Variants => Cycle.UsingFutureEventsCycle()
        ? Controllers.ConfigController.StreakEventsV2Config.futureConfigs
        : Controllers.ConfigController.StreakEventsV2Config.configs;

    protected override int StoredVariantIndex { get => User.GetStreakEventConfigIndex(); set => User.SetStreakEventConfigIndex(value); }

    private static AnalyticsController Analytics => Controllers.AnalyticsController;

    /// <summary>
    /// Null on either side makes the comparison false, so without a record or a variant no run is
    /// lost. With a limit of 2, a loseStreak of 1 gives false and 2 gives true.
    /// </summary>
    private bool HasLostRun => Record?.loseStreak >= GetCurrentStreakEventConfig()?.levelsToLoseBeforeLosingStreak;

    /// <summary>
    /// The cap keeps the level on the ladder once that is finished: with 5 milestones and 5 reached
    /// it asks for 5, not 6. No milestone gives 0.
    /// </summary>
    private int RequirementAtStake =>
        GetMilestoneForProgressLevel(Math.Min(GetMilestoneLevel() + 1, GetMilestones().Count))?.GetRequirement() ?? 0;

    public StreakEventModelConfig? GetCurrentStreakEventConfig() => (StreakEventModelConfig?)Variant;

    /// <summary>
    /// During a level, a run of 3 that was set aside still reads as 3 although the loss is already
    /// booked; a _tempStreak of 0 falls through to the stored value.
    /// </summary>
    public int GetStreakNumber() => _tempStreak > 0 ? _tempStreak : User.GetUserWinStreakProgress();

    public override int GetMilestoneLevel() => User.GetUserStreakMilestoneProgress();

    public override IReadOnlyList<EventMilestone> GetUnclaimedRewards() => User.GetUnclaimedStreakEventRewards() ?? [];

    public bool ShouldShowStreakEventStarterPopup() => ShouldShowEventStarterPopup();

    public override void MarkStarterPopupSeen() => User.SetUserSawStreakEventStarterPopup(true);

    public void SetMascotLocation(int milestone, int streakTowardsNextMilestone) =>
        User.SetMascotLocation(milestone, streakTowardsNextMilestone);

    public void LevelStarted()
    {
        if (Record is not { } record)
            return;

        if (record.winStreak == 0)
            Analytics.StreakLevelStart(Mission, MissionStep, record.streakMilestoneUnlocked, record.attemptsAtCurrentMilestone);
        if (!IsEventActive())
            return;

        // Has to be copied before the calls below, which book the loss and may clear the run.
        _tempStreak = record.winStreak;
        if (HasLostRun)
            User.ResetUserStreakProgress(win: false);
        User.UpdateUserStreakProgress(win: false);
    }

    public void IncreaseStreakProgress(int timeLeftInLevel)
    {
        if (!IsCounting || Record is not { } record)
            return;

        User.UpdateUserStreakProgress(win: true);
        // If the win leaves winStreak at 1 and 4 were set aside, 5 is stored; resetting
        // _tempStreak any earlier would lose those 4. The record was fetched above, so this sum
        // and the check below rely on User changing that same object.
        User.SetUserWinStreakProgress(record.winStreak + _tempStreak);
        ResetTempStreak();

        int reached = record.streakMilestoneUnlocked;
        // A run equal to the requirement is enough: 3 of 3 goes on, 2 of 3 returns. A null
        // milestone returns too, and one win reaches at most one milestone.
        if (GetMilestoneForProgressLevel(reached + 1) is not StreakEventMilestone next || record.winStreak < next.streakRequiredToReach)
            return;

        User.AddUnclaimedStreakEventRewards(next);
        NewRewardAvailable = true;
        // Sent before the two calls that follow, so that it reports the attempts and the level as
        // they stood when the milestone was won.
        Analytics.StreakLevelComplete(
            Mission, MissionStep, reached, record.attemptsAtCurrentMilestone, next, timeLeftInLevel, next.streakRequiredToReach);
        User.SetUserStreakMilestoneProgress(reached + 1);
        User.ResetUserStreakProgress(win: true);
    }

    public void LevelFailed()
    {
        if (GiveUpRun())
            Analytics.StreakLevelFail(
                Mission, MissionStep, GetMilestoneLevel(), User.GetAttemptsForCurrentMilestone(), 0, RequirementAtStake);
    }

    public void AppQuit(int timeLeft)
    {
        if (GiveUpRun())
            Analytics.StreakLevelAbandoned(
                Mission, GetMilestoneLevel(), User.GetAttemptsForCurrentMilestone(), timeLeft, RequirementAtStake);
    }

    public void ResetTempStreak() => _tempStreak = 0;

    public void PlayerUsedPowerUp(PowerUpTypes powerUpType) => Count(record =>
    {
        // At most one counter grows; for another kind of power-up the record is stored with its
        // counts unchanged.
        record.hintsUsedForCurrentMilestone += powerUpType == PowerUpTypes.Hint ? 1 : 0;
        record.shufflesUsedForCurrentMilestone += powerUpType == PowerUpTypes.Shuffle ? 1 : 0;
        record.magnetsUsedForCurrentMilestone += powerUpType == PowerUpTypes.Magnet ? 1 : 0;
        record.timersUsedForCurrentMilestone += powerUpType == PowerUpTypes.ExtraTime ? 1 : 0;
    });

    public void ContinueUsed() => Count(record => record.continuesUsedForCurrentMilestone++);

    public override void ShowStarterPopup() => Controllers.PopupController.ShowStreakEventStartPopup();

    public override void ShowProgressPopup() => Controllers.PopupController.ShowStreakEventProgressPopup();

    public override void ShowEndPopup() => Controllers.PopupController.ShowStreakEventEndPopup();

    protected override void StoreNewRecord(string eventID, string eventConfigID, int endTimestamp)
    {
        // A run that was set aside when the last event ended in mid-level does not belong to this one.
        ResetTempStreak();
        User.SetUserStreakEventProgress(new() { eventID = eventID, eventConfigID = eventConfigID, endTimestamp = endTimestamp });
    }

    protected override void RemoveUnclaimed(EventMilestone milestone)
    {
        Analytics.StreakItemCollected((StreakEventMilestone)milestone);
        User.ClaimStreakEventRewards((StreakEventMilestone)milestone);
    }

    protected override void RemoveAllUnclaimed()
    {
        // Reads the unclaimed list for the report before the claim below can empty it.
        Analytics.StreakItemsCollected(User.GetUnclaimedStreakEventRewards() ?? []);
        User.ClaimAllStreakEventRewards();
    }

    protected override void Grant(ItemRewards rewards) => Controllers.RewardController.ClaimStreakEventReward(rewards);

    protected override void AnnounceProgress() => Controllers.EventSystemController.SendEvent(new StreaksUpdatedEvent());

    /// <summary>Drops the run that was set aside, and says whether the losses have reached the variant's limit.</summary>
    private bool GiveUpRun()
    {
        // Without an active event _tempStreak stays as it is, and the callers report nothing.
        if (!IsEventActive())
            return false;

        ResetTempStreak();
        return HasLostRun;
    }

    private void Count(Action<StreakEventProgressDTO> count)
    {
        if (!IsCounting || Record is not { } record)
            return;

        count(record);
        User.SetUserStreakEventProgress(record);
    }
}
