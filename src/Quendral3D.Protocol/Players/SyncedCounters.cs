using static Quendral3D.Protocol.SyncRules;

namespace Quendral3D.Protocol;

/// <summary>
/// The numbers that travel as deltas, one entry each. Its accessors name the delta's key in the upload and the value's key in the
/// backend's record; <see cref="SyncedCounter.Add"/> is how the backend applies the delta, and
/// <see cref="SyncedCounter.AddOnDevice"/> how the device adds what changed while a sync travelled to the value in the answer.
/// </summary>
/// <remarks>The device's record binds its own fields to these entries, beside its counters that never leave it.</remarks>
public static class SyncedCounters
{
    public static readonly SyncedCounter SessionCount = new(
        u => ref u.sessionCountDelta, s => ref s.sessionCount, AddAmount);

    public static readonly SyncedCounter HighScore = new(
        u => ref u.highScoreDelta, s => ref s.highScore, AddAmount, addOnDevice: AddCounter);

    public static readonly SyncedCounter Gold = new(
        u => ref u.goldDelta, s => ref s.gold, AddAmount, addOnDevice: AddCounter);

    public static readonly SyncedCounter SkipIts = new(
        u => ref u.skipItsDelta, s => ref s.skipIts, AddAmount, addOnDevice: AddCounter);

    public static readonly SyncedCounter LastLevelLostCount = new(
        u => ref u.lastLevelLostCountDelta, s => ref s.lastLevelLostCount, AddAmount, addOnDevice: AddCounter);

    public static readonly SyncedCounter PurchasedTotalGoldCount = new(
        u => ref u.purchasedTotalGoldCountDelta, s => ref s.purchasedTotalGoldCount, AddAmount, addOnDevice: AddCounter);

    public static readonly SyncedCounter RewardedVideoRemainingLimitCheckDay = new(
        u => ref u.rewardedVideoRemainingLimitCheckDayDelta, s => ref s.rewardedVideoRemainingLimitCheckDay, AddAmount);

    public static readonly SyncedCounter RewardedVideoRemainingLimit = new(
        u => ref u.rewardedVideoRemainingLimitDelta, s => ref s.rewardedVideoRemainingLimit, AddAmount);

    public static readonly SyncedCounter RewardedReviveLastWatchDay = new(
        u => ref u.rewardedReviveLastWatchDayDelta, s => ref s.rewardedReviveLastWatchDay, AddAmount);

    public static readonly SyncedCounter DifficultyTier = new(
        u => ref u.difficultyTierDelta, s => ref s.difficultyTier, AddCounter, addOnDevice: AddCounter);

    public static readonly SyncedCounter LevelSizeDifficultyTier = new(
        u => ref u.levelSizeDifficultyTierDelta, s => ref s.levelSizeDifficultyTier, AddCounter, addOnDevice: AddCounter);

    public static readonly SyncedCounter PairMatchPackLevelProgress = new(
        u => ref u.pairMatchPackLevelProgressDelta, s => ref s.pairMatchPackLevelProgress, AddAmount, addOnDevice: AddCounter);

    public static readonly SyncedCounter FullLifeTimestamp = new(
        u => ref u.fullLifeTimestampDelta, s => ref s.fullLifeTimestamp, AddTimestamp);

    public static readonly SyncedCounter InfiniteLifeTimestamp = new(
        u => ref u.infiniteLifeTimestampDelta, s => ref s.infiniteLifeTimestamp, AddTimestamp, addOnDevice: AddTimestamp);

    public static readonly SyncedCounter LastPurchaseTimestamp = new(
        u => ref u.lastPurchaseTimestampDelta, s => ref s.lastPurchaseTimestamp, AddTimestamp, addOnDevice: AddTimestamp);

    public static readonly SyncedCounter InAppOfferEndTimestamp = new(
        u => ref u.inAppOfferEndTimestampDelta, s => ref s.inAppOfferEndTimestamp, AddTimestamp);

    public static readonly SyncedCounter PiggyBankCollectedGoldCount = new(
        u => ref u.piggyBankCollectedGoldCountDelta,
        s => ref s.piggyBankCollectedGoldCount,
        AddPiggyBankGold,
        addOnDevice: AddPiggyBankGold);

    // A tier of the backend's that this version does not know leaves the device's tier as it is.
    public static readonly SyncedCounter CrownRushTier = new(
        u => ref u.crownRushTierDelta,
        s => (int)s.crownRushTier,
        (s, tier) => s.crownRushTier = (CrownRushTiers)tier,
        AddCrownRushTier,
        addOnDevice: AddCrownRushTier)
    {
        IsKnown = value => Enum.IsDefined((CrownRushTiers)value),
    };

    public static IReadOnlyList<SyncedCounter> All { get; } =
    [
        SessionCount, HighScore, Gold, SkipIts, LastLevelLostCount, PurchasedTotalGoldCount, RewardedVideoRemainingLimitCheckDay,
        RewardedVideoRemainingLimit, RewardedReviveLastWatchDay, DifficultyTier, LevelSizeDifficultyTier, PairMatchPackLevelProgress,
        FullLifeTimestamp, InfiniteLifeTimestamp, LastPurchaseTimestamp, InAppOfferEndTimestamp, PiggyBankCollectedGoldCount,
        CrownRushTier,
    ];

    private static int AddCrownRushTier(int value, long delta) => (int)AddCrownRushTiers((CrownRushTiers)value, delta);
}
