namespace Quendral3D.Game.Data;

/// <summary>
/// The record's numbers that keep a delta, in the order of their fields. Those that travel name their entry of
/// <see cref="SyncedCounters"/>; the rest only start and end with the batch.
/// </summary>
internal static class UserCounters
{
    public static readonly Counter[] All =
    [
        new(u => ref u.SessionCount, u => ref u.SessionCountDelta, SyncedCounters.SessionCount),
        new(u => ref u.HighScore, u => ref u.HighScoreDelta, SyncedCounters.HighScore),
        new(u => ref u.CurrentScore, u => ref u.CurrentScoreDelta),
        new(u => ref u.Gold, u => ref u.GoldDelta, SyncedCounters.Gold),
        new(u => ref u.LastPurchaseTimestamp, u => ref u.LastPurchaseTimestampDelta, SyncedCounters.LastPurchaseTimestamp),
        new(u => ref u.FullLifeTimestamp, u => ref u.FullLifeTimestampDelta, SyncedCounters.FullLifeTimestamp),
        new(u => ref u.InfiniteLifeTimestamp, u => ref u.InfiniteLifeTimestampDelta, SyncedCounters.InfiniteLifeTimestamp),
        new(u => ref u.FreeGoldNextClaimTimestamp, u => ref u.FreeGoldNextClaimTimestampDelta),
        new(u => ref u.GuildHelpNextRequestTimestamp, u => ref u.GuildHelpNextRequestTimestampDelta),
        new(u => ref u.GuildSendHelpNextResetTimestamp, u => ref u.GuildSendHelpNextResetTimestampDelta),
        new(u => ref u.GuildSendHelpCount, u => ref u.GuildSendHelpCountDelta),
        new(u => ref u.SubscriptionEndTimestamp, u => ref u.SubscriptionEndTimestampDelta),
        new(u => ref u.SubscriptionRewardsClaimTimestamp, u => ref u.SubscriptionRewardsClaimTimestampDelta),
        new(u => ref u.InAppOfferEndTimestamp, u => ref u.InAppOfferEndTimestampDelta, SyncedCounters.InAppOfferEndTimestamp),
        new(
            u => ref u.RewardedVideoRemainingLimitCheckDay,
            u => ref u.RewardedVideoRemainingLimitCheckDayDelta,
            SyncedCounters.RewardedVideoRemainingLimitCheckDay),
        new(
            u => ref u.RewardedVideoRemainingLimit,
            u => ref u.RewardedVideoRemainingLimitDelta,
            SyncedCounters.RewardedVideoRemainingLimit),
        new(u => ref u.RewardedReviveLastWatchData, u => ref u.RewardedReviveLastWatchDataDelta, SyncedCounters.RewardedReviveLastWatchDay),
        new(u => ref u.RewardProgress, u => ref u.RewardProgressDelta),
        new(u => ref u.BonusProgress, u => ref u.BonusProgressDelta),
        new(u => ref u.CollectedBonusCount, u => ref u.CollectedBonusCountDelta),
        new(u => ref u.LastCollectedBonusLevel, u => ref u.LastCollectedBonusLevelDelta),
        new(u => ref u.LastFlyingChestRewardWatchedLevel, u => ref u.LastFlyingChestRewardWatchedLevelDelta),
        new(u => ref u.UserDifficultyTier, u => ref u.UserDifficultyTierDelta, SyncedCounters.DifficultyTier),
        new(u => ref u.LevelSizeDifficultyTier, u => ref u.LevelSizeDifficultyTierDelta, SyncedCounters.LevelSizeDifficultyTier),
        new(
            u => (int)u.CrownRushTier,
            (u, tier) => u.CrownRushTier = (CrownRushTiers)tier,
            u => ref u.CrownRushTierDelta,
            SyncedCounters.CrownRushTier),
        new(u => ref u.LastLevelTimeOverLostCount, u => ref u.LastLevelTimeOverLostCountDelta, SyncedCounters.LastLevelLostCount),
        new(u => ref u.TournamentStarAmount, u => ref u.TournamentStarAmountDelta),
        new(u => ref u.TournamentAboveUserStarAmount, u => ref u.TournamentAboveUserStarAmountDelta),
        new(u => ref u.LeaderboardPreviousTotalScore, u => ref u.LeaderboardPreviousTotalScoreDelta),
        new(u => ref u.PairMatchPackLevelProgress, u => ref u.PairMatchPackLevelProgressDelta, SyncedCounters.PairMatchPackLevelProgress),
        new(
            u => ref u.PiggyBankCollectedGoldCount,
            u => ref u.PiggyBankCollectedGoldCountDelta,
            SyncedCounters.PiggyBankCollectedGoldCount),
        new(u => ref u.PurchasedTotalGoldCount, u => ref u.PurchasedTotalGoldCountDelta, SyncedCounters.PurchasedTotalGoldCount),
        new(u => ref u.SkipIts, u => ref u.SkipItsDelta, SyncedCounters.SkipIts),
    ];

    /// <summary>A number of the record, the change to it that is still to be sent, and how it travels if it does.</summary>
    public sealed class Counter
    {
        /// <summary>A counter whose value is a whole-number field of the record.</summary>
        public Counter(NumberOf<User> value, NumberOf<User> delta, SyncedCounter? travels = null)
            : this(user => value(user), (user, number) => value(user) = number, delta, travels)
        {
        }

        /// <summary>A counter whose value is held in another form, such as an enumeration, and read and written as a whole number.</summary>
        public Counter(Func<User, int> value, Action<User, int> setValue, NumberOf<User> delta, SyncedCounter? travels = null) =>
            (Value, SetValue, Delta, Travels) = (value, setValue, delta, travels);

        public Func<User, int> Value { get; }

        public Action<User, int> SetValue { get; }

        public NumberOf<User> Delta { get; }

        public SyncedCounter? Travels { get; }
    }
}
