/*
 * Checks which source each tuning value comes from: the built-in one, a fetch from the backend, or
 * the copy stored by an earlier launch. Serve sets what the backend will answer, so it has to run
 * before the launch that fetches it. Fetches counts requests sent, including those that a stopped
 * backend didn't answer. Config is looked up on each use and so follows the controller across
 * relaunches.
 */
namespace Quendral3D.Tests;

/// <summary>Built-in, fetched and stored tuning values.</summary>
public sealed class ConfigTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static ConfigController Config => Controllers.ConfigController;

    private int Fetches => _game.Network.SentTo(RemoteConfigDTO.Path).Count;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithoutABackendTheBuiltInValuesHoldAndTheFetchIsRetriedEveryMinute()
    {
        _game.Backend.Stop();
        _game.LaunchToMenu();

        Assert.False(Config.IsRemoteConfigFetched);
        Assert.Equal((300, 1), (Config.NewPlayerCoinAmount, Config.LevelAnalyticsMultiplier));
        Assert.Equal(20, Config.LevelDesignCycleChurnConfig.levelConfigs.Count);
        Assert.Equal("default_cycle_default", Config.LevelDesignCycleDefaultConfig.variant);
        Assert.Equal([25, 20], Config.StreakEventsV2Config.futureConfigs.Select(streak => streak.milestones[4].coinReward));
        Assert.Equal(PairMatchItemTypes.Campfire, Config.ItemCollectEventsConfig.futureConfigs[0].milestones[9].itemRequired);
        Assert.Equal([20, 100, 200], Config.SkipItsConfig.offerConfigs.Select(offer => offer.skipItsAmount));
        Assert.True(Config.SkipItsConfig.enabled);

        _game.Pass(65);
        Assert.Equal(2, Fetches);
        _game.Backend.Start();
        // Nullable, so an event that was not raised can't pass for one raised with the flag still
        // false.
        bool? flagDuringEvent = null;
        Config.OnRemoteConfigFetched += () => flagDuringEvent = Config.IsRemoteConfigFetched;
        _game.Pass(125);
        // The event comes before IsRemoteConfigFetched turns true, so a handler can't rely on the
        // flag. The third fetch succeeds and ends the retries; at one a minute, 125 seconds had
        // room for another.
        Assert.Equal((3, false, true), (Fetches, flagDuringEvent, Config.IsRemoteConfigFetched));
    }

    [Fact]
    public void AFetchReplacesValuesAndWholeRecordsAndMissingKeysTakeTheServiceDefaultOrZero()
    {
        // Null leaves the key out of the reply. Battle pass then reads 0, while the UFO rush
        // level, left out the same way, gets the service's default of 25.
        Serve("battle_pass_min_level", null);
        Serve("level_time_multiplier", 1.5);
        // Flags arrive as text in capitals, here and inside the JSON record below, and must still
        // parse.
        Serve("is_banner_active", "FALSE");
        Serve("bannerUnlock", new { home = 3 });
        Serve("difficulty_helper_config", new { helperEnabled = "TRUE" });
        Serve("churn_data_model", new { level4ChurnProbabilityThreshold = 1 });
        Serve("seasonal_event_config", "");
        // Not a usable offer type: the player's current offer reads None instead of an undefined
        // enum value.
        Serve("special_offer_type", 7);
        Serve("adaptive_banner_latest_ab", 1);
        Serve("levels", "[]");
        Serve("ufo_rush_min_level", null);
        _game.Backend.Api.Config.SetSetting("Timeout", 30);
        _game.LaunchToMenu();

        Assert.Equal((0, 0, 25), (Config.BattlePassMinLevel, Config.LevelAnalyticsMultiplier, Config.UfoRushMinLevel));
        Assert.Equal((1.5f, 0.85f, false), (Config.LevelTimeMultiplier, Config.TierPowMultiplier, Config.IsBannerActive));
        // Fields missing from a served record don't all become zero: level reads 0, but
        // maxDifficultyTier in the next line reads 300.
        Assert.Equal((3, 0), (Config.BannerUnlockConfig.home, Config.BannerUnlockConfig.level));
        Assert.Equal((true, 300), (Config.DifficultyHelperConfig.helperEnabled, Config.DifficultyHelperConfig.maxDifficultyTier));
        Assert.True(Config.ChurnDataModelConfig.IsValid);
        Assert.Equal(25, Config.SeasonalEventConfig.boosterCoinCost);
        Assert.Equal(SpecialOfferTypes.None, Controllers.UserController.GetCurrentSpecialOfferType());
        Assert.Equal(1, Controllers.UserController.GetAdaptiveBannerLatestABStatus());
        Assert.Equal("[]", Prefs.GetString(ConfigController.LevelsSetting));
        Assert.Equal((30, 10), (Config.Timeout, Config.ConnectionTimeout));
    }

    /// <summary>
    /// Some of these are well-formed and still refused: "null" is valid JSON but holds no record,
    /// and "NaN" is a float by .NET's rules.
    /// </summary>
    [Theory]
    [InlineData("quest_chest_config", "{\"levelChestFrequency\": 9")]
    [InlineData("quest_chest_config", "null")]
    [InlineData("hintBoostUnlock", "soon")]
    [InlineData("level_time_multiplier", "NaN")]
    [InlineData("is_level_tier_active", "maybe")]
    public void AValueThatDoesNotParseKeepsThePreviousOneAndIsLogged(string key, string text)
    {
        Serve(key, text);
        // A good value served next to the bad one: it must still be applied, so one failure
        // doesn't spoil the rest of the fetch.
        Serve("timeBoostUnlock", 33);
        _game.LaunchToMenu();

        Assert.Equal(
            (5, 5, 1f, true, 33),
            (Config.QuestChestConfig.levelChestFrequency, Config.HintBoostUnlockLevel, Config.LevelTimeMultiplier,
                Config.IsLevelTierActive, Config.TimeBoostUnlockLevel));
        string[] log = File.ReadAllLines(Controllers.SupportLogController.GetProgressDataPath());
        // One bad value gives exactly one error line.
        Assert.Single(log, line => line.Contains("ERROR [ConfigController]"));
    }

    [Fact]
    public void AStoredCopyServesForAnHourWhileTheBackendIsAway()
    {
        Serve("timeBoostUnlock", 33);
        _game.LaunchToMenu();
        _game.Backend.Stop();

        // The stored copy is 55 minutes old here and still counts as fetched. Ten minutes on it is
        // about 65 minutes old, past the hour, and the built-in 20 returns; using the copy doesn't
        // renew its age.
        _game.Relaunch(away: TimeSpan.FromMinutes(55));
        Assert.Equal((true, 33), (Config.IsRemoteConfigFetched, Config.TimeBoostUnlockLevel));
        _game.Relaunch(away: TimeSpan.FromMinutes(10));
        Assert.Equal((false, 20), (Config.IsRemoteConfigFetched, Config.TimeBoostUnlockLevel));
    }

    private void Serve(string key, object? value) => _game.Backend.Api.Config.Set(key, value);
}
