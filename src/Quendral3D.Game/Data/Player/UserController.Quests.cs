/*
 * Tracks the level chest, the star chest, reward and bonus progress, and the claim times of the
 * daily reward and the wheel of fortune. The two chest quests are objects in the `_user` record,
 * and storing either raises the `Quest` sync flag. Their targets come from `QuestChestConfig`, so
 * the configuration must be available before a quest is created or advanced. The progress values
 * are counters, whose adders and resets all pass through one setter so that the delta stays in
 * step.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>Raised with the change, which may be negative.</summary>
    public event Action<int>? OnCollectedBonusUpdated;

    /// <summary>
    /// The `!` only quiets the compiler and checks nothing, so a quest must have been set before
    /// callers use the result.
    /// </summary>
    public ReachLevelQuestDTO GetReachLevelQuest() => _user.ReachLevelQuest!;
    public void SetReachLevelQuest(ReachLevelQuestDTO value) => Store(ref _user.ReachLevelQuest, value, flag: SyncFlagEnum.Quest);

    /// <summary>Sets the level chest at the next multiple of its frequency above the player's level.</summary>
    public void SetCurrentReachLevelQuest()
    {
        int frequency = Controllers.ConfigController.QuestChestConfig.levelChestFrequency;
        // Subtracting the remainder rounds down to a multiple, and one frequency is added on top.
        // With a frequency of 10, level 23 gives 23 + 10 - 3 = 30, and level 30 gives 40, never
        // the current level. The frequency must not be zero, because it is a divisor.
        SetReachLevelQuest(new() { requiredLevel = _user.Level + frequency - _user.Level % frequency });
    }

    public CollectStarQuestDTO GetCollectStarQuestQuest() => _user.CollectStarQuest!;
    public void SetCollectStarQuest(CollectStarQuestDTO value) => Store(ref _user.CollectStarQuest, value, flag: SyncFlagEnum.Quest);

    /// <summary>Starts a new star quest.</summary>
    public void SetCurrentCollectStarQuest() => SetCollectStarQuest(new()
    {
        requiredStarAmount = Controllers.ConfigController.QuestChestConfig.starChestFrequency,
        currentStarAmount = Math.Max(0, _user.DestroyBricksQuest?.requiredDestroyAmount ?? 0),
    });

    [Named]
    public void IncreaseCollectStarQuest(int stars)
    {
        var quest = GetCollectStarQuestQuest();
        // One call adds between zero and one full chest of stars. With a frequency of 20, 25 stars
        // add 20 and -3 add nothing. The sum itself is not capped, so it can pass the required
        // amount.
        quest.currentStarAmount += Math.Max(0, Math.Min(stars, Controllers.ConfigController.QuestChestConfig.starChestFrequency));
        // The quest was changed in place, so storing the same object serves to save it and raise
        // the sync flag.
        SetCollectStarQuest(quest);
    }

    [Named]
    public int GetOpenChestTotalCount() => _user.OpenChestTotalCount;
    public void SetOpenChestTotalCount(int value) => Store(ref _user.OpenChestTotalCount, value);

    public void IncreaseOpenChestTotalCount()
    {
        SetOpenChestTotalCount(_user.OpenChestTotalCount + 1);
        // Sent after the increment, so the reported count includes the chest just opened.
        Controllers.AnalyticsController.SendOpenChestCount(_user.OpenChestTotalCount);
    }

    public int GetRewardProgress() => CountOf(UserCounters.RewardProgress);
    [Named]
    public int GetRewardProgressDelta() => DeltaOf(UserCounters.RewardProgress);
    public void SetRewardProgress(int value) => SetCount(UserCounters.RewardProgress, value);
    [Named]
    public void AddRewardProgress(int amount) => SetRewardProgress(GetRewardProgress() + amount);
    /// <summary>
    /// A reset is an ordinary write: going from 7 to 0 takes 7 off the delta and does not clear it.
    /// </summary>
    [Named]
    public void ResetRewardProgress() => SetRewardProgress(0);

    public int GetBonusProgress() => CountOf(UserCounters.BonusProgress);
    [Named]
    public int GetBonusProgressDelta() => DeltaOf(UserCounters.BonusProgress);
    public void SetBonusProgress(int value) => SetCount(UserCounters.BonusProgress, value);
    [Named]
    public void AddBonusProgress(int amount) => SetBonusProgress(GetBonusProgress() + amount);
    [Named]
    public void ResetBonusProgress() => SetBonusProgress(0);

    public int GetCollectedBonusCount() => CountOf(UserCounters.CollectedBonusCount);
    [Named]
    public int GetCollectedBonusCountDelta() => DeltaOf(UserCounters.CollectedBonusCount);
    [Named]
    public void AddCollectedBonusCount(int amount) => SetCollectedBonusCount(GetCollectedBonusCount() + amount);
    [Named]
    public void ResetCollectedBonusCount() => SetCollectedBonusCount(0);

    /// <summary>
    /// Adding and resetting both end here, so both raise the event. Going from 5 to 2 raises it
    /// with -3, and writing the same value raises it with 0, which handlers must accept.
    /// </summary>
    public void SetCollectedBonusCount(int value)
    {
        int change = SetCount(UserCounters.CollectedBonusCount, value);
        OnCollectedBonusUpdated?.Invoke(change);
    }

    [Named]
    public int GetLastCollectedBonusLevel() => CountOf(UserCounters.LastCollectedBonusLevel);
    [Named]
    public int GetLastCollectedBonusLevelDelta() => DeltaOf(UserCounters.LastCollectedBonusLevel);
    [Named]
    public void SetLastCollectedBonusLevel(int value) => SetCount(UserCounters.LastCollectedBonusLevel, value);

    public int GetLastFlyingChestRewardWatchedLevel() => CountOf(UserCounters.LastFlyingChestRewardWatchedLevel);
    [Named]
    public int GetLastFlyingChestRewardWatchedLevelDelta() => DeltaOf(UserCounters.LastFlyingChestRewardWatchedLevel);
    public void SetLastFlyingChestRewardWatchedLevel(int value) => SetCount(UserCounters.LastFlyingChestRewardWatchedLevel, value);

    public int GetDailyRewardLastClaimTimestamp() => _user.DailyRewardLastClaimTimestamp;
    /// <summary>
    /// Flushed so that the claim time goes to disk without waiting for the frame to end.
    /// </summary>
    public void SetDailyRewardLastClaimTimestamp(int value) => Store(ref _user.DailyRewardLastClaimTimestamp, value, flush: true);

    public int GetWheelOfFortuneLastClaimTimestamp() => _user.WheelOfFortuneLastClaimTimestamp;
    public void SetWheelOfFortuneLastClaimTimestamp(int value) => Store(ref _user.WheelOfFortuneLastClaimTimestamp, value, flush: true);
}
