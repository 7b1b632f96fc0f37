/*
 * Holds a fixed table of accessors, not values: each entry is handed a User, so one entry works on
 * the live record and on the copy that an upload carries. The delta is reached by reference and
 * the total through a getter and setter, which lets an enumeration take part as a whole number. An
 * entry states how a change is stored and flagged but does neither itself; that is left to the
 * caller. All is built from the fields above it, and static initialisers run in textual order, so
 * it must stay below them or it would hold nulls.
 */
namespace Quendral3D.Game.Data;

/// <summary>
/// The record's numbers that keep a delta, one entry each. Those that travel name their entry of <see cref="SyncedCounters"/>; the
/// rest only start and end with the batch. <see cref="UserController"/> reads and writes them through these entries, which also say
/// how a change is stored.
/// </summary>
internal static class UserCounters
{
    /// <summary>
    /// Travels but raises no flag, so a change here alone neither wakes the periodic sync nor makes
    /// IsUserFullySynced false.
    /// </summary>
    public static readonly Counter SessionCount =
        new(u => ref u.SessionCount, u => ref u.SessionCountDelta, SyncedCounters.SessionCount, flush: true);

    /// <summary>
    /// Shares the flag of level progress, as SyncFlagEnum has none for scores.
    /// </summary>
    public static readonly Counter HighScore =
        new(u => ref u.HighScore, u => ref u.HighScoreDelta, SyncedCounters.HighScore, flag: SyncFlagEnum.LevelProgress);

    /// <summary>
    /// Relies on the three defaults: no synced entry, no immediate write and no flag.
    /// </summary>
    public static readonly Counter CurrentScore = new(u => ref u.CurrentScore, u => ref u.CurrentScoreDelta);

    /// <summary>
    /// The merge compares this total before and after the backend's answer; if the level has not
    /// changed but gold has, say from 100 to 150, that difference is logged and reloads a menu the
    /// player is staying in.
    /// </summary>
    public static readonly Counter Gold =
        new(u => ref u.Gold, u => ref u.GoldDelta, SyncedCounters.Gold, flush: true, flag: SyncFlagEnum.Gold);

    public static readonly Counter LastPurchaseTimestamp =
        new(u => ref u.LastPurchaseTimestamp, u => ref u.LastPurchaseTimestampDelta, SyncedCounters.LastPurchaseTimestamp);

    /// <summary>
    /// Raises the same flag as InfiniteLifeTimestamp; the pending list keeps a flag once, so
    /// changing both leaves one entry.
    /// </summary>
    public static readonly Counter FullLifeTimestamp = new(
        u => ref u.FullLifeTimestamp,
        u => ref u.FullLifeTimestampDelta,
        SyncedCounters.FullLifeTimestamp,
        flush: true,
        flag: SyncFlagEnum.Life);

    public static readonly Counter InfiniteLifeTimestamp = new(
        u => ref u.InfiniteLifeTimestamp,
        u => ref u.InfiniteLifeTimestampDelta,
        SyncedCounters.InfiniteLifeTimestamp,
        flush: true,
        flag: SyncFlagEnum.Life);

    /// <summary>
    /// Has a delta but no synced entry, and is stored at the end of the frame.
    /// </summary>
    public static readonly Counter FreeGoldNextClaimTimestamp =
        new(u => ref u.FreeGoldNextClaimTimestamp, u => ref u.FreeGoldNextClaimTimestampDelta);

    public static readonly Counter GuildHelpNextRequestTimestamp =
        new(u => ref u.GuildHelpNextRequestTimestamp, u => ref u.GuildHelpNextRequestTimestampDelta, flush: true);

    public static readonly Counter GuildSendHelpNextResetTimestamp =
        new(u => ref u.GuildSendHelpNextResetTimestamp, u => ref u.GuildSendHelpNextResetTimestampDelta, flush: true);

    /// <summary>
    /// Stored at the end of the frame, while the two guild timestamps above go towards the disk at
    /// once.
    /// </summary>
    public static readonly Counter GuildSendHelpCount = new(u => ref u.GuildSendHelpCount, u => ref u.GuildSendHelpCountDelta);

    public static readonly Counter SubscriptionEndTimestamp =
        new(u => ref u.SubscriptionEndTimestamp, u => ref u.SubscriptionEndTimestampDelta, flush: true);

    public static readonly Counter SubscriptionRewardsClaimTimestamp =
        new(u => ref u.SubscriptionRewardsClaimTimestamp, u => ref u.SubscriptionRewardsClaimTimestampDelta, flush: true);

    public static readonly Counter InAppOfferEndTimestamp =
        new(u => ref u.InAppOfferEndTimestamp, u => ref u.InAppOfferEndTimestampDelta, SyncedCounters.InAppOfferEndTimestamp, flush: true);

    /// <summary>
    /// Has the same storage rule as RewardedVideoRemainingLimit, so changes to the two in one frame
    /// are stored together at its end.
    /// </summary>
    public static readonly Counter RewardedVideoRemainingLimitCheckDay = new(
        u => ref u.RewardedVideoRemainingLimitCheckDay,
        u => ref u.RewardedVideoRemainingLimitCheckDayDelta,
        SyncedCounters.RewardedVideoRemainingLimitCheckDay);

    public static readonly Counter RewardedVideoRemainingLimit = new(
        u => ref u.RewardedVideoRemainingLimit, u => ref u.RewardedVideoRemainingLimitDelta, SyncedCounters.RewardedVideoRemainingLimit);

    /// <summary>
    /// The record's fields end in Data while the synced entry ends in Day; the lambdas tie them
    /// together, so the names cannot be matched by rule.
    /// </summary>
    public static readonly Counter RewardedReviveLastWatchDay =
        new(u => ref u.RewardedReviveLastWatchData, u => ref u.RewardedReviveLastWatchDataDelta, SyncedCounters.RewardedReviveLastWatchDay);

    public static readonly Counter RewardProgress = new(u => ref u.RewardProgress, u => ref u.RewardProgressDelta, flush: true);

    public static readonly Counter BonusProgress = new(u => ref u.BonusProgress, u => ref u.BonusProgressDelta, flush: true);

    public static readonly Counter CollectedBonusCount =
        new(u => ref u.CollectedBonusCount, u => ref u.CollectedBonusCountDelta, flush: true);

    public static readonly Counter LastCollectedBonusLevel =
        new(u => ref u.LastCollectedBonusLevel, u => ref u.LastCollectedBonusLevelDelta, flush: true);

    public static readonly Counter LastFlyingChestRewardWatchedLevel =
        new(u => ref u.LastFlyingChestRewardWatchedLevel, u => ref u.LastFlyingChestRewardWatchedLevelDelta);

    public static readonly Counter DifficultyTier = new(
        u => ref u.UserDifficultyTier,
        u => ref u.UserDifficultyTierDelta,
        SyncedCounters.DifficultyTier,
        flag: SyncFlagEnum.DifficultyTier);

    /// <summary>
    /// Raises the same flag as DifficultyTier, yet keeps its own delta and synced entry.
    /// </summary>
    public static readonly Counter LevelSizeDifficultyTier = new(
        u => ref u.LevelSizeDifficultyTier,
        u => ref u.LevelSizeDifficultyTierDelta,
        SyncedCounters.LevelSizeDifficultyTier,
        flag: SyncFlagEnum.DifficultyTier);

    /// <summary>
    /// An int reference cannot point at an enumeration, so the total goes through casts while the
    /// delta stays a plain int. Setting 2 stores (CrownRushTiers)2 and reads back as 2; the cast
    /// does not check that the number names a member. The flag is Default because SyncFlagEnum has
    /// no member for this tier.
    /// </summary>
    public static readonly Counter CrownRushTier = new(
        u => (int)u.CrownRushTier,
        (u, tier) => u.CrownRushTier = (CrownRushTiers)tier,
        u => ref u.CrownRushTierDelta,
        SyncedCounters.CrownRushTier,
        flag: SyncFlagEnum.Default);

    /// <summary>
    /// Travels under a differently named entry, LastLevelLostCount.
    /// </summary>
    public static readonly Counter LastLevelTimeOverLostCount =
        new(u => ref u.LastLevelTimeOverLostCount, u => ref u.LastLevelTimeOverLostCountDelta, SyncedCounters.LastLevelLostCount);

    public static readonly Counter TournamentStarAmount = new(u => ref u.TournamentStarAmount, u => ref u.TournamentStarAmountDelta);

    public static readonly Counter TournamentAboveUserStarAmount =
        new(u => ref u.TournamentAboveUserStarAmount, u => ref u.TournamentAboveUserStarAmountDelta);

    public static readonly Counter LeaderboardPreviousTotalScore =
        new(u => ref u.LeaderboardPreviousTotalScore, u => ref u.LeaderboardPreviousTotalScoreDelta);

    /// <summary>
    /// Written at once but raises no flag, so the new progress waits for a sync that something else
    /// causes.
    /// </summary>
    public static readonly Counter PairMatchPackLevelProgress = new(
        u => ref u.PairMatchPackLevelProgress,
        u => ref u.PairMatchPackLevelProgressDelta,
        SyncedCounters.PairMatchPackLevelProgress,
        flush: true);

    public static readonly Counter PiggyBankCollectedGoldCount = new(
        u => ref u.PiggyBankCollectedGoldCount,
        u => ref u.PiggyBankCollectedGoldCountDelta,
        SyncedCounters.PiggyBankCollectedGoldCount,
        flush: true,
        flag: SyncFlagEnum.PiggyBank);

    public static readonly Counter PurchasedTotalGoldCount = new(
        u => ref u.PurchasedTotalGoldCount, u => ref u.PurchasedTotalGoldCountDelta, SyncedCounters.PurchasedTotalGoldCount, flush: true);

    /// <summary>
    /// A counter added after this one must also be listed in All by hand, since nothing gathers the
    /// fields.
    /// </summary>
    public static readonly Counter SkipIts =
        new(u => ref u.SkipIts, u => ref u.SkipItsDelta, SyncedCounters.SkipIts, flush: true, flag: SyncFlagEnum.SkipIts);

    /// <summary>Every counter, in the order of their fields.</summary>
    public static readonly Counter[] All =
    [
        SessionCount, HighScore, CurrentScore, Gold, LastPurchaseTimestamp, FullLifeTimestamp, InfiniteLifeTimestamp,
        FreeGoldNextClaimTimestamp, GuildHelpNextRequestTimestamp, GuildSendHelpNextResetTimestamp, GuildSendHelpCount,
        SubscriptionEndTimestamp, SubscriptionRewardsClaimTimestamp, InAppOfferEndTimestamp, RewardedVideoRemainingLimitCheckDay,
        RewardedVideoRemainingLimit, RewardedReviveLastWatchDay, RewardProgress, BonusProgress, CollectedBonusCount,
        LastCollectedBonusLevel, LastFlyingChestRewardWatchedLevel, DifficultyTier, LevelSizeDifficultyTier, CrownRushTier,
        LastLevelTimeOverLostCount, TournamentStarAmount, TournamentAboveUserStarAmount, LeaderboardPreviousTotalScore,
        PairMatchPackLevelProgress, PiggyBankCollectedGoldCount, PurchasedTotalGoldCount, SkipIts,
    ];

    /// <summary>A number of the record, the change to it that is still to be sent, how it travels if it does, and how it is stored.</summary>
    public sealed class Counter
    {
        /// <summary>A counter whose value is a whole-number field of the record.</summary>
        public Counter(
            NumberOf<User> value, NumberOf<User> delta, SyncedCounter? travels = null, bool flush = false, SyncFlagEnum? flag = null)
            : this(user => value(user), (user, number) => value(user) = number, delta, travels, flush, flag)
        {
        }

        /// <summary>A counter whose value is held in another form, such as an enumeration, and read and written as a whole number.</summary>
        public Counter(
            Func<User, int> value,
            Action<User, int> setValue,
            NumberOf<User> delta,
            SyncedCounter? travels = null,
            bool flush = false,
            SyncFlagEnum? flag = null) =>
            (Value, SetValue, Delta, Travels, Flush, Flag) = (value, setValue, delta, travels, flush, flag);

        /// <summary>
        /// Reads the total from whichever record is passed; an enumeration arrives already cast to
        /// int.
        /// </summary>
        public Func<User, int> Value { get; }

        /// <summary>
        /// Overwrites the total only. It leaves Delta untouched and triggers no write or flag, so a
        /// caller recording a player's change must see to those too.
        /// </summary>
        public Action<User, int> SetValue { get; }

        /// <summary>
        /// Returns a reference into the record, so assigning to the result of the call changes the
        /// field itself, with no setter needed.
        /// </summary>
        public NumberOf<User> Delta { get; }

        /// <summary>
        /// Null when the counter names no synced entry, as with CurrentScore, so check before use.
        /// </summary>
        public SyncedCounter? Travels { get; }

        /// <summary>Whether a change goes towards the disk at once rather than at the end of the frame.</summary>
        public bool Flush { get; }

        /// <summary>The sync that a change asks for; none leaves it to the next sync that something else asks for.</summary>
        public SyncFlagEnum? Flag { get; }
    }
}
