using System.Text.Json.Serialization;

namespace Quendral3D.Game.Data;

/// <summary>Everything the game knows about the player. The field names are the keys of the stored JSON, so they must not change.</summary>
/// <remarks>Timestamps are UTC seconds of the server's clock, days count from 1970-01-01, and money is in US dollars.</remarks>
public sealed partial class User
{
    public User(string firstOpenVersion)
    {
        FirstOpenVersion = firstOpenVersion;
        SyncBatchId = SyncBatch.NewFirstId();
    }

    /// <summary>For a stored record. Its deltas are only recent changes, so without a batch id it must not pass for a new player.</summary>
    [JsonConstructor]
    private User() => FirstOpenVersion = Outside.Version;

    // Identity and account
    /// <summary>With <see cref="Key2"/>, forms the account e-mail.</summary>
    public string Key1 = "";
    public string Key2 = "";

    /// <summary>The account password.</summary>
    public string Key3 = "";
    public string AdId = "";
    public string UserId = "";

    /// <summary>The id that the account keys are derived from.</summary>
    public string DeviceUniqueId = "";
    public string FacebookId = "";
    public string GameCenterId = "";
    public string GooglePlayGamesId = "";
    public string Nickname = "";
    public string Country = "";
    public string CountryCode = "";
    public string TrackerType = "";
    public string ReferrerUserId = "";
    public string FirstOpenVersion;
    public string profileSticker = "";
    public List<UnmintedStickersDTO> unmintedStickers = [];
    public List<ReferralGiftDTO> ReferralGifts = [];
    public bool IsLoggedInWithFacebook;
    public bool IsLoggedInWithGooglePlayGames;
    public bool HasUserSeenProfileAnnouncement;
    public bool HasUnseenProfileUpdates;

    // Progress, sessions and difficulty
    /// <summary>The next level to play.</summary>
    public int Level = 1;
    public int HighScore;
    public int CurrentScore;
    public int SessionCount;
    public int LastLoginDay;
    public int ConsecutiveLoginDays;

    /// <summary>Seconds.</summary>
    public int TotalPlayTime;

    /// <summary>The day of the first launch, by the device's calendar.</summary>
    public int RegisterDay = (Time.LocalNow.DateTime - DateTime.UnixEpoch).Days;

    /// <summary>The last retention milestone reported: 1, 2, 3, 7 or 14.</summary>
    public int LastRetentionSendDay;
    public int SessionsAtFirstAttempt;
    public int LevelAttempts;
    public int LastLevelTimeOverLostCount;
    public int UserDifficultyTier;
    public int HelperTier;
    public int HighestDifficultyTierReached;
    public int LevelSizeDifficultyTier;
    public bool UseChurnLevelDesignData;
    public string ChurnModelResultStatus = "";
    public PlayerStatsDTO playerStats = new();

    // Quests, events, tournaments and team
    public ReachLevelQuestDTO? ReachLevelQuest;
    public CollectStarQuestDTO? CollectStarQuest;

    /// <summary>Left by the brick-breaker mode; its stars seed the first star quest.</summary>
    public DestroyBricksQuestDTO? DestroyBricksQuest;

    /// <summary>Stars not yet reported to the tournament; despite its name, no sync delta.</summary>
    public int StarAmountDelta;
    public TournamentDataDTO? TournamentData;
    public int TournamentStarAmount;
    public int TournamentAboveUserStarAmount;
    public int LeaderboardPreviousTotalScore;
    public GuildDataDTO? GuildData;
    public GuildTournamentDataDTO? GuildTournamentData;
    public List<string> AppliedGuilds = [];
    public bool IsJoinedAnyGuild;
    public bool IsWaitingHelp;
    public int WaitingGoldHelpCount;
    public int GuildHelpNextRequestTimestamp;
    public int GuildSendHelpNextResetTimestamp;
    public int GuildSendHelpCount;
    public int GuildClaimBattlePassHelpNextResetTimestamp;
    public int GuildClaimBattlePassHelpCount;

    /// <summary>Stars not yet reported to the team chest; no sync delta.</summary>
    public int GuildChestStarAmountDelta;
    public int GuildStarChestEndTimestamp;

    /// <summary>Stars not yet reported to the team tournament; no sync delta.</summary>
    public int GuildTournamentStarAmountDelta;
    public int GuildTournamentEndTimestamp;
    public string LastClaimedGuildStarChestId = "";
    public string LastJoinedGuildTournamentId = "";
    public BattlePassDataDTO? BattlePassData;
    public int BattlePassPreviousRewardIndex;
    public int BattlePassPreviousUserIndexProgress;
    public SeasonalEventProgressDTO? SeasonalEventProgress;

    /// <summary>The id of the event whose booster bundle was bought.</summary>
    public string BoosterPurchasedForSeasonalEvent = "";
    public int UserSawSeasonalEventIapOfferTimestamp;
    public CycleEventProgressDTO? CycleEventProgress;
    public StreakEventProgressDTO? StreakEventProgress;
    public ItemCollectEventProgressDTO? ItemCollectEventProgress;
    public List<PairMatchItemTypes> EventItemInventory = [];
    public CrownRushTiers CrownRushTier;
    public int DailyRewardLastClaimTimestamp;
    public int WheelOfFortuneLastClaimTimestamp;
    public int RewardProgress;
    public int BonusProgress;
    public int CollectedBonusCount;
    public int LastCollectedBonusLevel;
    public int OpenChestTotalCount;
    public int LastFlyingChestRewardWatchedLevel;

    // Economy, boosters, lives, packs and skip-its
    public int Gold;
    public int PurchasedTotalGoldCount;
    public int FreeGoldNextClaimTimestamp;
    public int FreeCoinsClaimedCount;
    public int ShopEnteredCount;
    public int PiggyBankCollectedGoldCount;
    public bool IsAutomaticPiggyBankShowAvailable;
    public List<PowerUpDTO> PowerUpList = [];
    public List<PowerUpUsageDTO> PowerUpUsageList = [];
    public List<PowerUpTypes> LastSelectedPreLevelPowerUps = [];
    public int UseBoosterTotalCount;
    public int FullLifeTimestamp;
    public int InfiniteLifeTimestamp;
    public List<LifeDTO> LifeInventory = [];
    public int SkipIts;
    public int SkipItNextLimitedRefreshTimestamp;
    public int SkipItLimitedItemsUsed;
    public bool SkipItsTutorialSeen;
    public SkipItLocations UseSkipItsToggleLocations = new();
    public PairMatchPacks LastEarnedPairMatchPack = PairMatchPacks.Default;
    public List<PairMatchPacks> PairMatchPackInventory = [];
    public int PairMatchPackLevelProgress;
    public List<SprayPaletteColors> SprayPaletteInventory = [];

    // Purchases, offers and revenue
    public int LastPurchaseTimestamp;
    public int LastSpecialOfferPurchaseYear;
    public int SubscriptionEndTimestamp;
    public int SubscriptionRewardsClaimTimestamp;
    public int InAppOfferEndTimestamp;
    public float TotalPaymentAmount;
    public float TotalLifeTimeValue;
    public float TotalAdLifeTimeValue;

    /// <summary>Advertising revenue not yet reported.</summary>
    public float CurrentAdLifeTimeValue;
    public int LastLifeTimeValueSendPrice;
    public bool IsPayer;
    public bool IsAdsRemoved;
    public bool IsAdsRemovedSubscription;
    public bool IsBeginnerBundlePurchased;
    public SubscriptionTypes SubscriptionType;
    public InAppOfferTypes CurrentInAppOfferType;
    public SpecialOfferTypes CurrentSpecialOfferType;
    public IncrementalOfferTypes LastPurchasedIncrementalOfferType;
    public List<ProductTypes> PurchasedProductTypes = [];
    public List<InAppOfferTypes> PurchasedInAppOfferTypes = [];
    public List<SpecialOfferTypes> PurchasedSpecialOfferTypes = [];
    public List<IncrementalOfferTypes> PurchasedIncrementalOfferTypes = [];
    public string LastFyberOfferWallTransactionId = "";

    // Advertising and experiments
    public int RewardedVideoRemainingLimitCheckDay;
    public int RewardedVideoRemainingLimit;

    /// <summary>The day of the last revive video.</summary>
    public int RewardedReviveLastWatchData;
    public int RewardedVideoShowCountPerDayCheckDay;
    public int RewardedVideoShowCountPerDay;
    public int RewardedVideoShowCount;
    public int InterstitialShowCount;
    public int InterstitialShowCountPerDayCheckDay;
    public int InterstitialShowCountPerDay;
    public int LastGadsmeAdShownLevel;
    public int LastGadsmeItemMatchedLevel;

    /// <summary>1 presents lives as energy.</summary>
    public int EnergyABStatus;
    public int AdaptiveBannerABStatus;
    public int AdaptiveBannerLatestABStatus;

    // Consent and application state
    public bool IsSignupEventSent;
    public bool IsGDPRAccepted;
    public bool IsSurveyCompleted;
    public bool IsGameRated;
    public bool IsVibrationActive = true;
    public bool IsInstallRequestSent;
    public bool HasUserSeenUpdatedTOS;
}
