/*
 * Binds the name of each remote setting to the code that stores its value. Keys builds the table;
 * a row holds a name, for some a default for the service, and a setter that runs when a value is
 * applied. Setters mostly fill a property of this class, but the banner tests and the special
 * offer go to the user controller, and the level list goes to the stored settings as text. Unread
 * rows have a name and a default but take no setter. The defaults here are separate from the start
 * values of the properties, so changing one leaves the other as it was.
 */
using static Quendral3D.Game.Data.ConfigKey;

namespace Quendral3D.Game.Data;

public sealed partial class ConfigController
{
    /// <summary>The stored setting that holds the level list last received, if any was.</summary>
    public const string LevelsSetting = "Levels";

    /// <summary>
    /// Names the first row of the table, so its value is applied before the others. That row's
    /// setter does two things in one expression: it assigns _abStatus and passes the result of the
    /// assignment on, so a fetched 2 puts 2 in the field and then gives 2 to the user controller.
    /// The row after it, adaptive_banner_ab, has a similar name but reaches the user controller
    /// alone and leaves _abStatus unchanged. The text has to match the service's name for the
    /// setting exactly.
    /// </summary>
    private const string AbTestKey = "adaptive_banner_latest_ab";

    /// <summary>
    /// Builds the whole table on each read and takes the names from it, those of the Unread rows
    /// included; no setter runs. Building it does need the user controller to exist, because the
    /// adaptive_banner_ab row takes a method straight from Controllers.UserController, which ties
    /// that delegate to the controller of that moment. Rows written as lambdas look their target up
    /// when they run, so they follow a controller that has been replaced since. For that reason a
    /// table should not be kept across a restart of the controllers.
    /// </summary>
    [Hook]
    public IEnumerable<string> KeyNames => Keys().Select(key => key.Name);

    /// <summary>Every key, in the order in which a fetch is applied.</summary>
    private ConfigKey[] Keys() =>
    [
        Int(AbTestKey, value => Controllers.UserController.SetAdaptiveBannerLatestABStatus(_abStatus = value), serviceDefault: 0),
        Int("adaptive_banner_ab", Controllers.UserController.SetAdaptiveBannerABStatus, serviceDefault: 0),
        Bool("is_ios_att_flow_active", value => IsIosATTFlowActive = value, serviceDefault: true),
        Bool("is_level_tier_active", value => IsLevelTierActive = value, serviceDefault: true),
        Bool("is_banner_active", value => IsBannerActive = value, serviceDefault: true),
        Bool("is_interstitial_active", value => IsInterstitialActive = value, serviceDefault: true),
        Int("interstitial_dismiss_load_again_seconds", value => InterstitialDismissLoadAgainSeconds = value, serviceDefault: 1),
        Float("level_time_multiplier", value => LevelTimeMultiplier = value, serviceDefault: 1f),
        Int("level_analytics_multiplier", value => LevelAnalyticsMultiplier = value, serviceDefault: 0),
        Int("level_tier_min_level_to_activate_latest", value => LevelTierMinLevelToActivateLatest = value, serviceDefault: 1),
        Float("tier_pow_multiplier", value => TierPowMultiplier = value, serviceDefault: 0.85f),
        Float("level_tier_lost_multiplier", value => LevelTierLostMultiplier = value, serviceDefault: 0.75f),
        Int("level_size_tier_min_level_to_activate", value => LevelSizeTierMinLevelToActivate = value, serviceDefault: 2),
        Int("level_size_tier_max_value", value => LevelSizeTierMaxValue = value, serviceDefault: 10),
        Float("level_size_tier_pow_multiplier", value => LevelSizeTierPowMultiplier = value, serviceDefault: 1.1f),
        Float("level_size_tier_lost_multiplier", value => LevelSizeTierLostMultiplier = value, serviceDefault: 0.9f),
        Int("match_point_tile_count_ab", value => MatchPointTileCountABStatus = value, serviceDefault: 0),
        Int("remove_letters_ab", value => RemoveLettersABStatus = value, serviceDefault: 0),
        Int("daily_reward_ab", value => DailyRewardABStatus = value, serviceDefault: 0),
        Int("collect_power_up_ab", value => CollectPowerUpABStatus = value, serviceDefault: 0),
        Int("combo_rank_feedback_ab", value => ComboRankFeedbackABStatus = value, serviceDefault: 0),
        Int("slow_star_gamification_ab", value => SlowStarGamificationABStatus = value, serviceDefault: 0),
        Int("descending_bundle_price_ab", value => DescendingBundlePriceABStatus = value, serviceDefault: 0),
        Int("pause_one_more_chance_ab", value => PauseOneMoreChanceABStatus = value, serviceDefault: 0),
        Int("ufo_rush_ab", value => UfoRushABStatus = value, serviceDefault: 1),
        Int("ufo_rush_min_level", value => UfoRushMinLevel = value, serviceDefault: 25),
        Int("battle_pass_min_level", value => BattlePassMinLevel = value),
        Int("lucky_spin_min_level", value => LuckySpinMinLevel = value, serviceDefault: -1),
        Int("game_service_automatic_login_min_level", value => GameServiceAutomaticLoginMinLevel = value, serviceDefault: 10),
        Int("special_offer_type", SetSpecialOfferType, serviceDefault: 0),
        Int("cross_promotion_rewarded_show_delay_seconds", value => CrossPromotionRewardedShowDelaySeconds = value, serviceDefault: 6),
        Int("cross_promotion_rewarded_daily_force_to_show_count",
            value => CrossPromotionRewardedDailyForceToShowCount = value, serviceDefault: 0),
        Int("cross_promotion_interstitial_daily_force_to_show_count",
            value => CrossPromotionInterstitialDailyForceToShowCount = value, serviceDefault: 0),
        Int("new_player_coin_amount", value => NewPlayerCoinAmount = value),
        new("cross_promotion_config_031221", ServiceDefault: "", value => CrossPromotionConfig = value.Text),
        Record<CrossPromotionLevelEndDTO>("cross_promotion_config_level_end",
            value => CrossPromotionLevelEndConfig = value, serviceDefault: ""),
        Record<SeasonalEventDTO>("seasonal_event_config", value => SeasonalEventConfig = value),
        Text("live_version", value => LiveVersion = value),
        Text("min_version", value => MinVersion = value),
        Record<FlashSaleDTO>("flash_sale_config", value => FlashSaleConfig = value),
        Record<QuestChestDTO>("quest_chest_config", value => QuestChestConfig = value.WithValidFrequencies()),
        Record<TimeUpRVLimitDTO>("time_up_RV_limits", value => TimeUpRVLimitConfig = value),
        Record<ChestRVLimitDTO>("chest_RV_limits", value => ChestRVLimitConfig = value),
        Text("levels", value => Prefs.SetString(LevelsSetting, value), serviceDefault: ""),
        Record<InterstitialCooldownsDTO>("global_interstitial_cooldowns", value => InterstitialCooldownsConfig = value),
        Record<InterstitialConfigDTO>("interstitial_configs", value => InterstitialConfig = value),
        Record<LevelDesignDTO>("levelDesign_scriptedData_default_v2", value => LevelDesignScriptedDefaultConfig = value),
        Record<LevelDesignDTO>("levelDesign_cycleData_default_v2", value => LevelDesignCycleDefaultConfig = value),
        Record<LevelDesignDTO>("levelDesign_scriptedData_churn_v2", value => LevelDesignScriptedChurnConfig = value),
        Record<LevelDesignDTO>("levelDesign_cycleData_churn_v2", value => LevelDesignCycleChurnConfig = value),
        Record<BannerUnlockDTO>("bannerUnlock", value => BannerUnlockConfig = value),
        Record<RateUsUnlockRepeatDTO>("rateUs_unlock_repeat", value => RateUsUnlockRepeatConfig = value),
        Int("hintBoostUnlock", value => HintBoostUnlockLevel = value),
        Int("shuffleBoostUnlock", value => ShuffleBoostUnlockLevel = value),
        Int("magnetBoostUnlock", value => MagnetBoosUnlockLevel = value),
        Int("timeBoostUnlock", value => TimeBoostUnlockLevel = value),
        Record<ChurnDataModelDTO>("churn_data_model", value => ChurnDataModelConfig = value),
        Record<GadsmeDTO>("gadsme_config", value => GadsmeConfig = value),
        Record<DifficultyHelperDTO>("difficulty_helper_config", value => DifficultyHelperConfig = value),
        Record<PackOffsetDTO>("pack_offset_overrides", value => PackOffsetDTO = value),
        Record<ItemCollectEventsModelDTO>("item_collect_event_config", value => ItemCollectEventsConfig = value),
        Record<EventCycleModelV2DTO>("event_cycle_v2_config", value => EventCycleV2Config = value),
        Record<StreakEventsModelV2DTO>("streak_event_v2_config", value => StreakEventsV2Config = value),
        Record<LevelDesignDTO>("levelDesign_cycleData_overrides_v2", value => LevelDesignCycleOverridesConfig = value),
        Record<SkipItsDTO>("skip_its_config", value => SkipItsConfig = value),
        Unread("incremental_offer_ab", serviceDefault: "0"),
        Unread("incremental_offer_include_starter_packs_ab", serviceDefault: "0"),
        Unread("is_level_size_tier_active", serviceDefault: "false"),
        Unread("is_save_progress_feature_active", serviceDefault: "true"),
        Unread("interstitial_show_min_level", serviceDefault: "7"),
        Unread("interstitial_show_frequency", serviceDefault: "30"),
        Unread("interstitial_show_level_frequency", serviceDefault: "120"),
        Unread("tier_max_value", serviceDefault: "12"),
    ];

    /// <summary>
    /// Turns the fetched number into an offer type, with None for a number that has no member. The
    /// test is needed because C# casts any int to an enum without complaint: if no member has the
    /// value 99, the cast still yields a SpecialOfferTypes of 99, which code that switches over the
    /// members would not expect. With the test, 99 becomes None, and a defined number passes
    /// unchanged. A type that the service starts to send therefore has no effect until the enum has
    /// a member with that number, and renumbering members changes what already published values
    /// mean.
    /// </summary>
    private static void SetSpecialOfferType(int value) =>
        Controllers.UserController.SetCurrentSpecialOfferType(
            Enum.IsDefined((SpecialOfferTypes)value) ? (SpecialOfferTypes)value : SpecialOfferTypes.None);
}
