/*
 * Holds the game's configuration values, many of which a fetch can overwrite through the key
 * table. Short start values stand beside their property. SetDefaultValues loads the long ones,
 * mostly from JSON files, and assigns them unconditionally, so it has to run before fetched values
 * are applied or it would replace them. DefaultFiles pairs those JSON files with parsers, so that
 * they can be checked without touching a property.
 */
namespace Quendral3D.Game.Data;

public sealed partial class ConfigController
{
    /// <summary>
    /// Stays 0 until SetDefaultValues has read the stored setting.
    /// </summary>
    public int AbTestValue { get; private set; }

    /// <summary>Seconds that a backend request may take in all.</summary>
    public int Timeout { get; private set; } = 15;

    /// <summary>Seconds that a backend request may take to connect.</summary>
    public int ConnectionTimeout { get; private set; } = 10;

    public bool IsIosATTFlowActive { get; set; } = true;
    public bool IsLevelTierActive { get; set; } = true;
    public bool IsBannerActive { get; set; } = true;
    public bool IsInterstitialActive { get; set; } = true;
    public int InterstitialDismissLoadAgainSeconds { get; set; } = 1;
    public float LevelTimeMultiplier { get; set; } = 1f;
    /// <summary>
    /// Starts at 1, while the key table gives the service a default of 0, so the value can differ
    /// before and after a fetch.
    /// </summary>
    [Named]
    public int LevelAnalyticsMultiplier { get; set; } = 1;
    public int LevelTierMinLevelToActivateLatest { get; set; } = 1;
    [Named]
    public float TierPowMultiplier { get; set; } = 0.85f;
    [Named]
    public float LevelTierLostMultiplier { get; set; } = 0.75f;
    [Named]
    public int LevelSizeTierMinLevelToActivate { get; set; } = 2;
    public int LevelSizeTierMaxValue { get; set; } = 10;
    [Named]
    public float LevelSizeTierPowMultiplier { get; set; } = 1.1f;
    [Named]
    public float LevelSizeTierLostMultiplier { get; set; } = 0.9f;
    public int MatchPointTileCountABStatus { get; set; }
    public int RemoveLettersABStatus { get; set; }
    public int DailyRewardABStatus { get; set; }
    public int CollectPowerUpABStatus { get; set; }
    public int ComboRankFeedbackABStatus { get; set; }
    public int SlowStarGamificationABStatus { get; set; }
    public int DescendingBundlePriceABStatus { get; set; }
    public int PauseOneMoreChanceABStatus { get; set; }
    public int UfoRushABStatus { get; set; } = 1;
    public int UfoRushMinLevel { get; set; } = 25;
    /// <summary>
    /// The battle_pass_min_level row names no service default, so this number stands until a value
    /// is applied.
    /// </summary>
    public int BattlePassMinLevel { get; set; } = 99999999;
    public int LuckySpinMinLevel { get; set; } = -1;
    public int GameServiceAutomaticLoginMinLevel { get; set; } = 10;
    public int CrossPromotionRewardedShowDelaySeconds { get; set; } = 6;
    public int CrossPromotionRewardedDailyForceToShowCount { get; set; }
    public int CrossPromotionInterstitialDailyForceToShowCount { get; set; }
    public int NewPlayerCoinAmount { get; set; } = 300;
    public string CrossPromotionConfig { get; set; } = "";
    public string LiveVersion { get; set; } = "0.0.0";
    public string MinVersion { get; set; } = "0.0.0";
    public int HintBoostUnlockLevel { get; set; } = 5;
    public int ShuffleBoostUnlockLevel { get; set; } = 10;
    public int MagnetBoosUnlockLevel { get; set; } = 15;
    public int TimeBoostUnlockLevel { get; set; } = 20;

    public CrossPromotionLevelEndDTO CrossPromotionLevelEndConfig { get; set; } = new();
    /// <summary>
    /// The seasonal_event_config row assigns a whole object, so the 25 set here is not merged into
    /// a fetched one by that assignment.
    /// </summary>
    public SeasonalEventDTO SeasonalEventConfig { get; set; } = new() { boosterCoinCost = 25 };
    public FlashSaleDTO FlashSaleConfig { get; set; } = new();
    /// <summary>
    /// Fetched values pass through WithValidFrequencies in the key table. The setter checks
    /// nothing, so any other writer has to do the same.
    /// </summary>
    public QuestChestDTO QuestChestConfig { get; set; } = new();
    public TimeUpRVLimitDTO TimeUpRVLimitConfig { get; set; } = new();
    public ChestRVLimitDTO ChestRVLimitConfig { get; set; } = new();
    public InterstitialCooldownsDTO InterstitialCooldownsConfig { get; set; } = new();
    public InterstitialConfigDTO InterstitialConfig { get; set; } = new();
    public LevelDesignDTO LevelDesignScriptedDefaultConfig { get; set; } = new();
    public LevelDesignDTO LevelDesignCycleDefaultConfig { get; set; } = new();
    public LevelDesignDTO LevelDesignScriptedChurnConfig { get; set; } = new();
    public LevelDesignDTO LevelDesignCycleChurnConfig { get; set; } = new();
    public BannerUnlockDTO BannerUnlockConfig { get; set; } = new() { home = 0, level = 10, endLevel = 10 };
    [Named]
    public RateUsUnlockRepeatDTO RateUsUnlockRepeatConfig { get; set; } = new() { unlock = 2, repeat = 10 };
    public ChurnDataModelDTO ChurnDataModelConfig { get; set; } =
        new() { useIntervention = true, experimentName = "churn_level_4", variant = "control" };
    public GadsmeDTO GadsmeConfig { get; set; } = new() { unlockLevel = 5, levelCooldown = 1 };
    public DifficultyHelperDTO DifficultyHelperConfig { get; set; } = new();
    /// <summary>
    /// Has the same name as its type, which C# allows: in the key table the assignment means this
    /// property and the type argument means the class.
    /// </summary>
    public PackOffsetDTO PackOffsetDTO { get; set; } = new();
    public ItemCollectEventsModelDTO ItemCollectEventsConfig { get; set; } = new();
    public EventCycleModelV2DTO EventCycleV2Config { get; set; } = new();
    public StreakEventsModelV2DTO StreakEventsV2Config { get; set; } = new();
    public LevelDesignDTO LevelDesignCycleOverridesConfig { get; set; } = new();
    public SkipItsDTO SkipItsConfig { get; set; } = new();

    /// <summary>
    /// Parses the file anew on each call, so a caller may change the result without affecting the
    /// configuration in use.
    /// </summary>
    public static LevelDesignDTO ReadBuiltInLevelCycle() => ReadDefault<LevelDesignDTO>("levels-cycle");

    /// <summary>Loads the built-in values that are too long to stand beside their property.</summary>
    private void SetDefaultValues()
    {
        // A device with no stored value gets 1.
        AbTestValue = Prefs.GetInt(AbTestValueSetting, 1);
        SkipItsConfig = ReadDefault<SkipItsDTO>("skip-its");
        EventCycleV2Config = ReadDefault<EventCycleModelV2DTO>("event-cycle");
        ItemCollectEventsConfig = ReadDefault<ItemCollectEventsModelDTO>("item-collect-events");
        // The spread makes a separate collection with the same entries, so adding to or removing
        // from one list leaves the other as it was.
        ItemCollectEventsConfig.futureConfigs = [.. ItemCollectEventsConfig.configs];
        StreakEventsV2Config = ReadDefault<StreakEventsModelV2DTO>("streak-events");
        StreakEventsV2Config.futureConfigs = [.. StreakEventsV2Config.configs];
        // Comes from its own loader, not from ReadDefault, and so has no entry in DefaultFiles.
        LevelDesignScriptedDefaultConfig = ScriptedLevels.Load();
        LevelDesignScriptedChurnConfig = ReadDefault<LevelDesignDTO>("levels-scripted-churn");
        LevelDesignCycleDefaultConfig = ReadBuiltInLevelCycle();
        // Read a second time on purpose: the next line changes the variant, and with one shared
        // object the default cycle would be renamed too.
        LevelDesignCycleChurnConfig = ReadBuiltInLevelCycle();
        LevelDesignCycleChurnConfig.variant = "default_cycle_churn";
    }

    /// <summary>The files of the built-in values, each with a reader that throws on one the game cannot use.</summary>
    internal static IEnumerable<(string File, Action<string> Read)> DefaultFiles =>
    [
        Default<SkipItsDTO>("skip-its"), Default<EventCycleModelV2DTO>("event-cycle"),
        Default<ItemCollectEventsModelDTO>("item-collect-events"), Default<StreakEventsModelV2DTO>("streak-events"),
        Default<LevelDesignDTO>("levels-scripted-churn"), Default<LevelDesignDTO>("levels-cycle"),
    ];

    /// <summary>
    /// Both the loading and the checking build their path here, so they look at the same file:
    /// "levels-cycle" becomes "config/defaults/levels-cycle.json".
    /// </summary>
    private static string DefaultFile(string name) => $"config/defaults/{name}.json";

    /// <summary>
    /// The reader throws the parsed object away; what counts is whether parsing throws. T has to be
    /// the type that SetDefaultValues reads the file as, or the check would say nothing about the
    /// real load.
    /// </summary>
    private static (string File, Action<string> Read) Default<T>(string name) => (DefaultFile(name), text => Json.Read<T>(text));

    /// <summary>
    /// An exception from reading or parsing is not caught here, so it ends SetDefaultValues and the
    /// assignments after it do not happen.
    /// </summary>
    private static T ReadDefault<T>(string name) => Json.Read<T>(Content.ReadText(DefaultFile(name)));
}
