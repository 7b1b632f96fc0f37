/*
 * Tracks how far the player has come: level, scores, and the tiers that steer difficulty. Setters
 * store a value and, for level and difficulty tier, also report it to analytics. Upper limits for
 * the tiers come from the configuration, which can change between sessions, so reads apply them
 * too. Reading the difficulty tier is more than a read: it may rescale the stored tier and cut it
 * once for early players, with Prefs remembering what has been done.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public const int LastLevel = 10_000_000;
    private const int TotalScorePerLevel = 10_000;
    private const string LastMaxDifficultyTierKey = "lastmaxDifficultyTier";
    private const string DifficultyAdjustmentKey = "difficultyAdjustment";

    // Players who registered up to 2023-11-03 climbed a steeper curve; those high on it are brought down once.
    private const int LastEarlyRegisterTimestamp = 1698987599;
    private const float EarlyTierShareOfMax = 0.4f;
    private const int EarlyTierDivisor = 3;

    public int GetUserLevel() => _user.Level;
    [Named]
    public List<int> GetLevelsDelta() => _user.LevelsDelta;
    /// <summary>
    /// Level 10,000,000 itself still has to be played; only a level above it counts as complete.
    /// </summary>
    public bool IsUserCompleteAllLevels() => _user.Level > LastLevel;

    public void SetUserLevel(int level)
    {
        // Each level is listed once in the delta, however often it is set.
        if (!_user.LevelsDelta.Contains(level))
            _user.LevelsDelta.Add(level);
        _user.Level = level;
        // The statistics carry their own copy of the level, which must change with the record's
        // before the commit.
        _user.playerStats.playerLevel = level;
        OrmelAnalytics.SetPlayerLevel(level);
        SetAnalyticsProperty("user_level", level);
        Controllers.AnalyticsController.SendAdjustLevelEvent(level);
        Commit(flag: SyncFlagEnum.LevelProgress);
    }

    public int GetUserHighScore() => CountOf(UserCounters.HighScore);
    [Named]
    public int GetUserHighScoreDelta() => DeltaOf(UserCounters.HighScore);
    [Named]
    public void SetUserHighScore(int value) => SetCount(UserCounters.HighScore, value);

    /// <summary>The score that ranks the player on the leaderboards.</summary>
    public int GetUserTotalScore() => _user.HighScore + TotalScorePerLevel * _user.Level;

    [Named]
    public int GetUserCurrentScore() => CountOf(UserCounters.CurrentScore);
    [Named]
    public int GetCurrentScoreDelta() => DeltaOf(UserCounters.CurrentScore);
    public void SetUserCurrentScore(int value) => SetCount(UserCounters.CurrentScore, value);
    [Named]
    public void ResetUserCurrentScore() => SetUserCurrentScore(0);

    public int GetLastLevelTimeOverLostCount() => CountOf(UserCounters.LastLevelTimeOverLostCount);
    [Named]
    public int GetLastLevelTimeOverLostCountDelta() => DeltaOf(UserCounters.LastLevelTimeOverLostCount);
    public void SetLastLevelTimeOverLostCount(int value) => SetCount(UserCounters.LastLevelTimeOverLostCount, value);

    [Named]
    public int GetUserDifficultyTierDelta() => DeltaOf(UserCounters.DifficultyTier);

    /// <summary>The difficulty tier, first rescaled if the configured maximum has fallen since the last read.</summary>
    public int GetUserDifficultyTier()
    {
        int max = Controllers.ConfigController.DifficultyHelperConfig.maxDifficultyTier;
        // Rescaling comes first, so the cut for early players compares the tier with the maximum
        // on the same scale.
        int tier = CutEarlyPlayerTierOnce(RescaleTier(_user.UserDifficultyTier, max), max);
        // RescaleTier has already noted the new maximum and will not repeat the step, so its
        // result must be kept here or it is lost. No commit follows. The stored tier may exceed
        // the maximum; only the returned one is capped.
        WriteCount(UserCounters.DifficultyTier, tier);
        return Math.Min(tier, max);
    }

    public void SetUserDifficultyTier(int tier)
    {
        tier = Math.Min(tier, Controllers.ConfigController.DifficultyHelperConfig.maxDifficultyTier);
        WriteCount(UserCounters.DifficultyTier, tier);
        // The "reached" event goes out only for a new highest tier, while the event at the end
        // goes out on every call. The new peak is set before the commit, so both values are in the
        // record by then.
        if (tier > _user.HighestDifficultyTierReached)
        {
            _user.HighestDifficultyTierReached = tier;
            Controllers.AnalyticsController.SendAdjustReachedDifficultyTierEvent(tier);
        }

        Commit(UserCounters.DifficultyTier);
        Controllers.AnalyticsController.SendAdjustDifficultyTierEvent(tier);
    }

    /// <summary>
    /// Capped again on reading, because the configured maximum may have fallen since the tier was
    /// stored. The stored value is not touched.
    /// </summary>
    public int GetHelperTier() => CapHelperTier(_user.HelperTier);
    public void SetHelperTier(int tier) => Store(ref _user.HelperTier, CapHelperTier(tier), flag: SyncFlagEnum.DifficultyTier);

    /// <summary>
    /// The cap applies to the result alone; SetLevelSizeDifficultyTier passes on its value
    /// uncapped.
    /// </summary>
    [Named]
    public int GetLevelSizeDifficultyTier() => Math.Min(_user.LevelSizeDifficultyTier, Controllers.ConfigController.LevelSizeTierMaxValue);
    [Named]
    public int GetLevelSizeDifficultyTierDelta() => DeltaOf(UserCounters.LevelSizeDifficultyTier);
    [Named]
    public void SetLevelSizeDifficultyTier(int tier) => SetCount(UserCounters.LevelSizeDifficultyTier, tier);

    public bool IsUsingChurnLevelDesignData() => _user.UseChurnLevelDesignData;
    /// <summary>
    /// Changes the record without Store, so no save is asked for here.
    /// </summary>
    public void SetUsingChurnLevelDesignData(bool value) => _user.UseChurnLevelDesignData = value;

    [Named]
    public string GetChurnModelReturnStatus() =>
        _user.ChurnModelResultStatus.Length > 0 ? _user.ChurnModelResultStatus : "churn_prediction_request_not_made";
    public void SetChurnModelResultStatus(string status) => Store(ref _user.ChurnModelResultStatus, status, flush: true);

    /// <summary>Switches to the gentler level design when the churn model expects the player to leave.</summary>
    public void MakeLevelDesignChurnModelRequest() =>
        Controllers.NetworkController.GetLevelDesignChurnDataRequest(probability =>
        {
            // If the model is missing, invalid or not meant to intervene, the flag keeps its
            // earlier value. Otherwise it is set either way: a probability equal to the threshold
            // switches the gentler design off.
            if (Controllers.ConfigController.ChurnDataModelConfig is { IsValid: true, useIntervention: true } model)
                SetUsingChurnLevelDesignData(probability > model.level4ChurnProbabilityThreshold);
        });

    private static int CapHelperTier(int tier) => Math.Min(tier, Controllers.ConfigController.DifficultyHelperConfig.maxHelperTier);

    /// <summary>
    /// Keeps the tier at the same share of a lowered maximum: tier 30 of 40 becomes 15 of 20. The
    /// cast to float matters, as whole-number division would give 0 for a tier below the old
    /// maximum. A remembered maximum of 0 means none is known, and then, as with a raised one, the
    /// tier stays.
    /// </summary>
    private static int RescaleTier(int tier, int max)
    {
        int lastMax = Prefs.GetInt(LastMaxDifficultyTierKey);
        if (lastMax != max)
            Prefs.SetInt(LastMaxDifficultyTierKey, max);
        return lastMax != 0 && max < lastMax ? (int)((float)tier / lastMax * max) : tier;
    }

    private int CutEarlyPlayerTierOnce(int tier, int max)
    {
        // Registration times are whole days, so day 19664 (1698969600) is still early and day
        // 19665 (1699056000) is not.
        if (GetRegisterTimestamp() > LastEarlyRegisterTimestamp || Prefs.Has(DifficultyAdjustmentKey))
            return tier;

        // Marked as done before the tier is tested, so a player below the threshold now is not cut
        // later. With a maximum of 50 the threshold is 20: tier 25 drops to 8, rounded down, and
        // tier 15 stays.
        Prefs.SetInt(DifficultyAdjustmentKey, 1);
        return tier >= max * EarlyTierShareOfMax ? tier / EarlyTierDivisor : tier;
    }
}
