/*
 * Carries a device's changes to the backend as plain fields without logic. SyncedCounters binds
 * each number field ending in Delta to a value in the backend's record, and SyncedCounter.Apply
 * adds it there. Fields without that ending bypass the counters. UpdateUserDataRequestDTO inherits
 * them all.
 */
using System.Text.Json.Serialization;

namespace Quendral3D.Protocol;

/// <summary>The sync upload of a player below level 3; booleans travel as 0 and 1.</summary>
public class UpdateUserDataNewPlayerRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
    public string deviceUniqueId = "";
    public string facebookId = "";
    public string gameCenterId = "";
    public string googlePlayGamesId = "";
    public string adId = "";
    public string nickname = "";
    public string countryCode = "";
    public string country = "";
    public string trackerType = "";
    public string platform = "";
    public string osVersion = "";
    public string applicationVersion = "";
    public string firstOpenVersion = "";
    public string lastFyberOfferWallTransactionId = "";

    /// <summary>
    /// The counters take these by ref, so they must stay fields. A retry is reduced by what its
    /// batch already applied: goldDelta 50 after 30 adds 20.
    /// </summary>
    public int sessionCountDelta;
    public int highScoreDelta;
    public int goldDelta;
    /// <summary>
    /// The SkipIts counter reads only skipItsDelta, not this whole value.
    /// </summary>
    public int skipIts;
    public int skipItsDelta;
    public int lastLevelLostCountDelta;
    public int registerDay;
    public int lastRetentionSendDay;
    /// <summary>
    /// AddTimestamp tells two forms apart by size: on a stored 1,700,000,000, a delta of 3,600
    /// extends it, while 1,700,003,600 is taken as a whole timestamp and the later one wins.
    /// </summary>
    public int fullLifeTimestampDelta;
    public int infiniteLifeTimestampDelta;
    public int lastPurchaseTimestampDelta;
    public int purchasedTotalGoldCountDelta;
    public int inAppOfferEndTimestampDelta;
    public int rewardedVideoRemainingLimitCheckDayDelta;
    public int rewardedVideoRemainingLimitDelta;
    public int rewardedReviveLastWatchDayDelta;
    public int helperTier;
    public int difficultyTierDelta;
    public int levelSizeDifficultyTierDelta;
    public int crownRushTierDelta;
    public int pairMatchPackLevelProgressDelta;
    /// <summary>
    /// The sum is held within 0 to 600: 590 with 30 gives 600.
    /// </summary>
    public int piggyBankCollectedGoldCountDelta;

    public int isSignupEventSent;
    public int isGDPRAccepted;
    public int isSurveyCompleted;
    public int isGameRated;
    public int isAdsRemoved;
    public int isAdsRemovedSubscription;
    public int isBeginnerBundlePurchased;
    public int isPayer;
    public int isWaitingHelp;
    public int isJoinedAnyGuild;
    public int isAutomaticPiggyBankShowAvailable;

    /// <summary>
    /// The backend's record holds this and the next three as enumerations, so copying needs a cast.
    /// </summary>
    public int lastEarnedPairMatchPack;
    public int subscriptionType;
    public int currentInAppOfferType;
    public int lastPurchasedIncrementalOfferType;
    public ReachLevelQuestDTO? reachLevelQuest;
    public CollectStarQuestDTO? collectStarQuest;
    public BattlePassDataDTO? battlePassData;

    public List<int> levelsDelta = [];
    public List<string> appliedGuildsDelta = [];
    public List<PowerUpDTO> powerUpsDelta = [];
    public List<PowerUpUsageDTO> powerUpUsagesDelta = [];
    public List<LifeDTO> lifeInventory = [];
    public List<PairMatchPacks> pairMatchPackInventoryDelta = [];
    public List<ProductTypes> purchasedProductTypesDelta = [];
    public List<InAppOfferTypes> purchasedInAppOfferTypesDelta = [];
    public List<SpecialOfferTypes> purchasedSpecialOfferTypesDelta = [];
    public List<IncrementalOfferTypes> purchasedIncrementalOfferTypesDelta = [];
    public string profileSticker = "";
    public PlayerStatsDTO? playerStats;
}
