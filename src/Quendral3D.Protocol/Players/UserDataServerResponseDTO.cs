/*
 * Holds the player state that syncs add to and devices read back, as fields without logic.
 * SyncedCounter.Apply writes an upload's deltas into it through the accessors in SyncedCounters,
 * and it travels to the device as userData in a sync's answer or a social lookup. There
 * TakeOnDevice reads the same numbers and adds what changed meanwhile. The accessors take most of
 * these numbers by ref, so they must stay fields.
 */
using System.Text.Json.Serialization;

namespace Quendral3D.Protocol;

/// <summary>The backend's copy of a player; a null record or list is absent, which the merge tells from empty.</summary>
public sealed class UserDataServerResponseDTO
{
    public string deviceUniqueId = "";
    public string facebookId = "";
    public string gameCenterId = "";
    public string googlePlayGamesId = "";
    public string nickname = "";
    public string countryCode = "";
    public string country = "";
    public string trackerType = "";

    /// <summary>
    /// The SessionCount counter has no addOnDevice, so the backend adds to this number but the
    /// device keeps its own.
    /// </summary>
    public int sessionCount;
    /// <summary>
    /// No counter writes the level; the upload has levelsDelta instead of a number to add.
    /// </summary>
    public int currentLevel;
    public int highScore;
    /// <summary>
    /// The backend stops at zero, but the device adds with AddCounter, which does not: 30 with -50
    /// gives 0 here and -20 there.
    /// </summary>
    public int gold;
    public int skipIts;
    public int lastLevelLostCount;
    public int registerDay;
    public int lastRetentionSendDay;
    public int fullLifeTimestamp;
    public int infiniteLifeTimestamp;
    public int lastPurchaseTimestamp;
    public int purchasedTotalGoldCount;
    public int freeGoldNextClaimTimestamp;
    public int guildHelpNextRequestTimestamp;
    public int guildSendHelpNextResetTimestamp;
    public int guildSendHelpCount;
    public int guildStarChestEndTimestamp;
    public int guildTournamentEndTimestamp;
    public int subscriptionEndTimestamp;
    public int subscriptionRewardsClaimTimestamp;
    public int inAppOfferEndTimestamp;
    public int rewardedVideoRemainingLimitCheckDay;
    public int rewardedVideoRemainingLimit;
    public int rewardedReviveLastWatchDay;
    public int helperTier;
    /// <summary>
    /// AddCounter has no floor at zero, so 0 with -1 is stored as -1.
    /// </summary>
    public int difficultyTier;
    public int levelSizeDifficultyTier;
    public int pairMatchPackLevelProgress;
    public int piggyBankCollectedGoldCount;
    public int waitingGoldHelp;
    public List<UnmintedStickersDTO> unmintedStickers = [];

    public bool isSignupEventSent;
    public bool isGDPRAccepted;
    public bool isSurveyCompleted;
    public bool isGameRated;
    public bool isAdsRemoved;
    public bool isAdsRemovedSubscription;
    public bool isBeginnerBundlePurchased;
    public bool isPayer;
    public bool isWaitingHelp;
    public bool isJoinedAnyGuild;
    public bool isAutomaticPiggyBankShowAvailable;

    /// <summary>
    /// Its counter casts to and from int. The backend clamps the sum between None and Tier3, and a
    /// device that finds the value undefined in its own enumeration keeps its tier.
    /// </summary>
    public CrownRushTiers crownRushTier;
    public PairMatchPacks lastEarnedPairMatchPack;
    public SubscriptionTypes subscriptionType;
    public InAppOfferTypes currentInAppOfferType;
    public IncrementalOfferTypes lastPurchasedIncrementalOfferType;

    public TournamentDataDTO? tournamentData;
    public GuildDataDTO? guildData;
    public GuildTournamentDataDTO? guildTournamentData;
    public BattlePassDataDTO? battlePassData;
    public ReachLevelQuestDTO? reachLevelQuest;
    public CollectStarQuestDTO? collectStarQuest;

    /// <summary>
    /// A null leaves the key out of the JSON, and reading JSON without the key leaves null.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SeasonalEventProgressDTO? seasonalEventProgress;

    /// <summary>
    /// These lists start empty, so a key missing from the JSON reads as an empty list, not as null.
    /// </summary>
    public List<string> appliedGuilds = [];
    public List<ReferralGiftDTO> referralGifts = [];
    public List<PowerUpDTO> powerUps = [];
    public List<PowerUpUsageDTO> powerUpUsages = [];
    public List<LifeDTO> lifeInventory = [];
    public List<PairMatchPacks> pairMatchPackInventory = [];
    public List<ProductTypes> purchasedProductTypes = [];
    public List<InAppOfferTypes> purchasedInAppOfferTypes = [];
    public List<IncrementalOfferTypes> purchasedIncrementalOfferTypes = [];

    /// <summary>
    /// With no initial list, a missing key stays null and remains distinct from an empty inventory.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<PairMatchItemTypes>? eventItemInventory;

    /// <summary>Only a social lookup and the answer to a reinstall's first sync send these two, for a device that takes the player over.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PlayerStatsDTO? playerStats;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? profileSticker;
}
