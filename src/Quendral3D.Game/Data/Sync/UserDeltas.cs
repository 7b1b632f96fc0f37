namespace Quendral3D.Game.Data;

/// <summary>The three things that happen to a record's deltas as a whole. Each ends the batch and starts another.</summary>
internal static class UserDeltas
{
    private static readonly Counter[] Counters =
    [
        new(user => user.SessionCount, user => ref user.SessionCountDelta),
        new(user => user.HighScore, user => ref user.HighScoreDelta),
        new(user => user.CurrentScore, user => ref user.CurrentScoreDelta),
        new(user => user.Gold, user => ref user.GoldDelta),
        new(user => user.LastPurchaseTimestamp, user => ref user.LastPurchaseTimestampDelta),
        new(user => user.FullLifeTimestamp, user => ref user.FullLifeTimestampDelta),
        new(user => user.InfiniteLifeTimestamp, user => ref user.InfiniteLifeTimestampDelta),
        new(user => user.FreeGoldNextClaimTimestamp, user => ref user.FreeGoldNextClaimTimestampDelta),
        new(user => user.GuildHelpNextRequestTimestamp, user => ref user.GuildHelpNextRequestTimestampDelta),
        new(user => user.GuildSendHelpNextResetTimestamp, user => ref user.GuildSendHelpNextResetTimestampDelta),
        new(user => user.GuildSendHelpCount, user => ref user.GuildSendHelpCountDelta),
        new(user => user.SubscriptionEndTimestamp, user => ref user.SubscriptionEndTimestampDelta),
        new(user => user.SubscriptionRewardsClaimTimestamp, user => ref user.SubscriptionRewardsClaimTimestampDelta),
        new(user => user.InAppOfferEndTimestamp, user => ref user.InAppOfferEndTimestampDelta),
        new(user => user.RewardedVideoRemainingLimitCheckDay, user => ref user.RewardedVideoRemainingLimitCheckDayDelta),
        new(user => user.RewardedVideoRemainingLimit, user => ref user.RewardedVideoRemainingLimitDelta),
        new(user => user.RewardedReviveLastWatchData, user => ref user.RewardedReviveLastWatchDataDelta),
        new(user => user.RewardProgress, user => ref user.RewardProgressDelta),
        new(user => user.BonusProgress, user => ref user.BonusProgressDelta),
        new(user => user.CollectedBonusCount, user => ref user.CollectedBonusCountDelta),
        new(user => user.LastCollectedBonusLevel, user => ref user.LastCollectedBonusLevelDelta),
        new(user => user.LastFlyingChestRewardWatchedLevel, user => ref user.LastFlyingChestRewardWatchedLevelDelta),
        new(user => user.UserDifficultyTier, user => ref user.UserDifficultyTierDelta),
        new(user => user.LevelSizeDifficultyTier, user => ref user.LevelSizeDifficultyTierDelta),
        new(user => (int)user.CrownRushTier, user => ref user.CrownRushTierDelta),
        new(user => user.LastLevelTimeOverLostCount, user => ref user.LastLevelTimeOverLostCountDelta),
        new(user => user.TournamentStarAmount, user => ref user.TournamentStarAmountDelta),
        new(user => user.TournamentAboveUserStarAmount, user => ref user.TournamentAboveUserStarAmountDelta),
        new(user => user.LeaderboardPreviousTotalScore, user => ref user.LeaderboardPreviousTotalScoreDelta),
        new(user => user.PairMatchPackLevelProgress, user => ref user.PairMatchPackLevelProgressDelta),
        new(user => user.PiggyBankCollectedGoldCount, user => ref user.PiggyBankCollectedGoldCountDelta),
        new(user => user.PurchasedTotalGoldCount, user => ref user.PurchasedTotalGoldCountDelta),
        new(user => user.SkipIts, user => ref user.SkipItsDelta),
    ];

    private delegate ref int DeltaOf(User user);

    /// <summary>Takes away what the backend has accepted, leaving the changes made since <paramref name="sent"/> was copied.</summary>
    public static void Settle(User user, User sent)
    {
        foreach (var counter in Counters)
            counter.Delta(user) -= counter.Delta(sent);

        foreach (var entry in sent.PowerUpListDelta)
            user.PowerUpListDelta.EntryFor(entry.powerUpType).powerUpAmount -= entry.powerUpAmount;
        foreach (var entry in sent.PowerUpUsageListDelta)
            user.PowerUpUsageListDelta.EntryFor(entry.powerUpType).powerUpUsageAmount -= entry.powerUpUsageAmount;
        user.PowerUpUsageListDelta.RemoveAll(entry => entry.powerUpUsageAmount == 0);

        user.LevelsDelta.RemoveAll(sent.LevelsDelta.Contains);
        SettleList(ref user.AppliedGuildsDelta, sent.AppliedGuildsDelta);
        SettleList(ref user.LifeInventoryDelta, sent.LifeInventoryDelta);
        SettleList(ref user.PairMatchPackInventoryDelta, sent.PairMatchPackInventoryDelta);
        SettleList(ref user.SprayPaletteInventoryDelta, sent.SprayPaletteInventoryDelta);
        SettleList(ref user.PurchasedProductTypesDelta, sent.PurchasedProductTypesDelta);
        SettleList(ref user.PurchasedInAppOfferTypesDelta, sent.PurchasedInAppOfferTypesDelta);
        StartBatch(user, SyncBatch.NewId());
    }

    /// <summary>Forgets every pending change.</summary>
    public static void Reset(User user)
    {
        Settle(user, Json.Copy(user));
        user.PowerUpListDelta = [];
    }

    /// <summary>Makes the whole player pending, for a backend that has never heard of them.</summary>
    public static void Restart(User user)
    {
        foreach (var counter in Counters)
            counter.Delta(user) = counter.Value(user);

        user.LevelsDelta = [user.Level];
        user.PowerUpListDelta = Json.Copy(user.PowerUpList);
        user.PowerUpUsageListDelta = Json.Copy(user.PowerUpUsageList);
        user.AppliedGuildsDelta = [.. user.AppliedGuilds];
        user.LifeInventoryDelta = user.LifeInventory;
        user.PairMatchPackInventoryDelta = user.PairMatchPackInventory;
        user.SprayPaletteInventoryDelta = user.SprayPaletteInventory;
        user.PurchasedProductTypesDelta = user.PurchasedProductTypes;
        user.PurchasedInAppOfferTypesDelta = user.PurchasedInAppOfferTypes;
        user.PurchasedSpecialOfferTypesDelta = user.PurchasedSpecialOfferTypes;
        user.PurchasedIncrementalOfferTypesDelta = user.PurchasedIncrementalOfferTypes;
        user.EventItemInventoryDelta = user.EventItemInventory;
        StartBatch(user, SyncBatch.NewFirstId());
    }

    // The delta is often the list itself, so it is replaced and never cleared.
    private static void SettleList<T>(ref List<T> delta, List<T> sent)
    {
        if (UserMerge.AreSame(delta, sent))
            delta = [];
    }

    private static void StartBatch(User user, string id) => (user.SyncBatchId, user.SyncAttempt) = (id, 0);

    /// <summary>A synced number, and the change to it that is still to be sent.</summary>
    private sealed record Counter(Func<User, int> Value, DeltaOf Delta);
}
