namespace Quendral3D.Game.LevelFlow;

/// <summary>How often a lost level may be continued for a video: by day, by level and by the gold that the player could pay with.</summary>
public static class ContinueVideoLimits
{
    private const string CountKey = "TimeUpRVCount";
    private const string LastDayKey = "TimeUpLastRVTime";

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>Whether the video is on offer. The first question of a UTC day starts that day's count.</summary>
    public static bool Allow(int continuesUsedInLevel)
    {
        if (Now - Prefs.GetInt(LastDayKey) >= TimeController.SecondsPerDay)
            Prefs.SetInt(CountKey, 0);

        var limits = Controllers.ConfigController.TimeUpRVLimitConfig;
        var (daily, level, gold) = Controllers.UserController.GetSpenderSegment() switch
        {
            SpenderSegment.Spender => (limits.spenderDailyLimit, limits.spenderLevelLimit, limits.spenderCoinLimit),
            SpenderSegment.AdFree => (limits.adFreeDailyLimit, limits.adFreeLevelLimit, limits.adFreeCoinLimit),
            _ => (limits.freeDailyLimit, limits.freeLevelLimit, limits.freeCoinLimit),
        };
        bool isTooRich = gold != 0 && Controllers.UserController.GetGold() > gold;
        return level != 0 && !isTooRich && Prefs.GetInt(CountKey) < daily && continuesUsedInLevel <= level;
    }

    public static void CountOne()
    {
        Prefs.SetInt(CountKey, Prefs.GetInt(CountKey) + 1);
        Prefs.SetInt(LastDayKey, Now - Now % TimeController.SecondsPerDay);
    }
}
