namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>Raised with the change, which may be negative.</summary>
    public event Action<int>? OnCollectedBonusUpdated;

    public ReachLevelQuestDTO GetReachLevelQuest() => _user.ReachLevelQuest!;
    public void SetReachLevelQuest(ReachLevelQuestDTO value) => Store(ref _user.ReachLevelQuest, value, flag: SyncFlagEnum.Quest);

    /// <summary>Sets the level chest at the next multiple of its frequency above the player's level.</summary>
    public void SetCurrentReachLevelQuest()
    {
        int frequency = Controllers.ConfigController.QuestChestConfig.levelChestFrequency;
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
        quest.currentStarAmount += Math.Max(0, Math.Min(stars, Controllers.ConfigController.QuestChestConfig.starChestFrequency));
        SetCollectStarQuest(quest);
    }

    [Named]
    public int GetOpenChestTotalCount() => _user.OpenChestTotalCount;
    public void SetOpenChestTotalCount(int value) => Store(ref _user.OpenChestTotalCount, value);

    public void IncreaseOpenChestTotalCount()
    {
        SetOpenChestTotalCount(_user.OpenChestTotalCount + 1);
        Controllers.AnalyticsController.SendOpenChestCount(_user.OpenChestTotalCount);
    }

    public int GetRewardProgress() => _user.RewardProgress;
    [Named]
    public int GetRewardProgressDelta() => _user.RewardProgressDelta;
    public void SetRewardProgress(int value) => StoreCounter(ref _user.RewardProgress, ref _user.RewardProgressDelta, value, flush: true);
    [Named]
    public void AddRewardProgress(int amount) => SetRewardProgress(GetRewardProgress() + amount);
    [Named]
    public void ResetRewardProgress() => SetRewardProgress(0);

    public int GetBonusProgress() => _user.BonusProgress;
    [Named]
    public int GetBonusProgressDelta() => _user.BonusProgressDelta;
    public void SetBonusProgress(int value) => StoreCounter(ref _user.BonusProgress, ref _user.BonusProgressDelta, value, flush: true);
    [Named]
    public void AddBonusProgress(int amount) => SetBonusProgress(GetBonusProgress() + amount);
    [Named]
    public void ResetBonusProgress() => SetBonusProgress(0);

    public int GetCollectedBonusCount() => _user.CollectedBonusCount;
    [Named]
    public int GetCollectedBonusCountDelta() => _user.CollectedBonusCountDelta;
    [Named]
    public void AddCollectedBonusCount(int amount) => SetCollectedBonusCount(GetCollectedBonusCount() + amount);
    [Named]
    public void ResetCollectedBonusCount() => SetCollectedBonusCount(0);

    public void SetCollectedBonusCount(int value)
    {
        int change = StoreCounter(ref _user.CollectedBonusCount, ref _user.CollectedBonusCountDelta, value, flush: true);
        OnCollectedBonusUpdated?.Invoke(change);
    }

    [Named]
    public int GetLastCollectedBonusLevel() => _user.LastCollectedBonusLevel;
    [Named]
    public int GetLastCollectedBonusLevelDelta() => _user.LastCollectedBonusLevelDelta;
    [Named]
    public void SetLastCollectedBonusLevel(int value) =>
        StoreCounter(ref _user.LastCollectedBonusLevel, ref _user.LastCollectedBonusLevelDelta, value, flush: true);

    public int GetLastFlyingChestRewardWatchedLevel() => _user.LastFlyingChestRewardWatchedLevel;
    [Named]
    public int GetLastFlyingChestRewardWatchedLevelDelta() => _user.LastFlyingChestRewardWatchedLevelDelta;
    public void SetLastFlyingChestRewardWatchedLevel(int value) =>
        StoreCounter(ref _user.LastFlyingChestRewardWatchedLevel, ref _user.LastFlyingChestRewardWatchedLevelDelta, value);

    public int GetDailyRewardLastClaimTimestamp() => _user.DailyRewardLastClaimTimestamp;
    public void SetDailyRewardLastClaimTimestamp(int value) => Store(ref _user.DailyRewardLastClaimTimestamp, value, flush: true);

    public int GetWheelOfFortuneLastClaimTimestamp() => _user.WheelOfFortuneLastClaimTimestamp;
    public void SetWheelOfFortuneLastClaimTimestamp(int value) => Store(ref _user.WheelOfFortuneLastClaimTimestamp, value, flush: true);
}
