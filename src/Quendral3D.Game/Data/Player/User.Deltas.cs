namespace Quendral3D.Game.Data;

public sealed partial class User
{
    public List<SyncFlagEnum> SyncFlagEnumList = [];

    /// <summary>Names the pending deltas. A retry carries the same id, so that the backend applies each change only once.</summary>
    public string SyncBatchId = SyncBatch.NewId();

    /// <summary>How often the current batch has been sent.</summary>
    public int SyncAttempt;

    // The net change of each counter since the last accepted sync
    public int SessionCountDelta;
    public int HighScoreDelta;
    public int CurrentScoreDelta;
    public int GoldDelta;
    public int LastPurchaseTimestampDelta;
    public int FullLifeTimestampDelta;
    public int InfiniteLifeTimestampDelta;
    public int FreeGoldNextClaimTimestampDelta;
    public int GuildHelpNextRequestTimestampDelta;
    public int GuildSendHelpNextResetTimestampDelta;
    public int GuildSendHelpCountDelta;
    public int SubscriptionEndTimestampDelta;
    public int SubscriptionRewardsClaimTimestampDelta;
    public int InAppOfferEndTimestampDelta;
    public int RewardedVideoRemainingLimitCheckDayDelta;
    public int RewardedVideoRemainingLimitDelta;
    public int RewardedReviveLastWatchDataDelta;
    public int RewardProgressDelta;
    public int BonusProgressDelta;
    public int CollectedBonusCountDelta;
    public int LastCollectedBonusLevelDelta;
    public int LastFlyingChestRewardWatchedLevelDelta;
    public int UserDifficultyTierDelta;
    public int LevelSizeDifficultyTierDelta;
    public int CrownRushTierDelta;
    public int LastLevelTimeOverLostCountDelta;
    public int TournamentStarAmountDelta;
    public int TournamentAboveUserStarAmountDelta;
    public int LeaderboardPreviousTotalScoreDelta;
    public int PairMatchPackLevelProgressDelta;
    public int PiggyBankCollectedGoldCountDelta;
    public int PurchasedTotalGoldCountDelta;
    public int SkipItsDelta;

    // The levels reached, and the signed change per booster kind, since the last accepted sync
    public List<int> LevelsDelta = [1];
    public List<PowerUpDTO> PowerUpListDelta = [];
    public List<PowerUpUsageDTO> PowerUpUsageListDelta = [];

    // The whole list once it has changed, often the very same object as the list itself
    public List<string> AppliedGuildsDelta = [];
    public List<LifeDTO> LifeInventoryDelta = [];
    public List<PairMatchPacks> PairMatchPackInventoryDelta = [];
    public List<SprayPaletteColors> SprayPaletteInventoryDelta = [];
    public List<ProductTypes> PurchasedProductTypesDelta = [];
    public List<InAppOfferTypes> PurchasedInAppOfferTypesDelta = [];
    public List<SpecialOfferTypes> PurchasedSpecialOfferTypesDelta = [];
    public List<IncrementalOfferTypes> PurchasedIncrementalOfferTypesDelta = [];
    public List<PairMatchItemTypes> EventItemInventoryDelta = [];

    internal SyncBatch Batch => new(SyncBatchId, SyncAttempt);
}
