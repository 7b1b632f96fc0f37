/*
 * Keeps the ad records that must outlast a single ad: cooldown stamps, daily limits and counts,
 * revenue totals and the freeze record. The stamps and the freeze record live in Prefs, the counts
 * and totals in the user controller. Daily values are reset on demand, when a caller asks and the
 * stored check day lies before today, not by a timer. Revenue arrives through the mediation
 * callback, is added to the totals and goes to analytics in batches. The freeze record is written
 * before an ad shows, cleared when it ends, and read at the next launch.
 */
namespace Quendral3D.Game.Services;

public sealed partial class AdvertisementController
{
    public const string LastAdWatchTimeSetting = "LastAdWatchTime";
    public const string LastRewardedVideoWatchTimeSetting = "LastRewardedVideoWatchTime";
    public const string LastSeenBannerSetting = "LastSeenBanner";
    public const string LastSeenInterstitialSetting = "LastSeenInterstitial";
    public const string LastSeenRewardedSetting = "LastSeenRewarded";
    public const int DailyRewardedVideoLimit = 10;

    private const string FreezeStatusSetting = "AdvertisementFreezeStatus";
    private const string FreezeAdTypeSetting = "AdvertisementFreezeAdType";
    private const string FreezeNetworkSetting = "AdvertisementFreezeNetworkName";
    private const string FreezeCreativeSetting = "AdvertisementFreezeCreativeIdentifier";
    /// <summary>
    /// Revenue is held back until the batch reaches this sum. Payments of 0.04 and 0.04 send
    /// nothing; a third makes 0.12, and the whole 0.12 is sent, not just 0.10.
    /// </summary>
    private const float RevenueBatchDollars = 0.10f;

    private static int Today => Controllers.TimeController.GetPassedDaysUntilNow();

    /// <summary>The server time from which the global interstitial cooldown counts.</summary>
    public int GetGlobalLastWatched() => Prefs.GetInt(LastAdWatchTimeSetting);

    /// <summary>Starts the cooldowns that follow a rewarded video, or a skip-it spent in its place.</summary>
    public void MarkRewardedVideoWatched()
    {
        Prefs.SetInt(LastAdWatchTimeSetting, Now);
        Prefs.SetInt(LastRewardedVideoWatchTimeSetting, Now);
    }

    /// <summary>Refills the free-gold videos on a new local day.</summary>
    public void ResetRewardedVideoLimitIfNecessary()
    {
        // Read before the reset, so the test below works on the old check day.
        int checkDay = User.GetRewardedVideoRemainingLimitCheckDay();
        ResetOnNewDay("Daily Rewarded Video", checkDay, User.SetRewardedVideoRemainingLimitCheckDay,
            () => User.SetRewardedVideoRemainingLimit(DailyRewardedVideoLimit));
        // A check day further ahead than tomorrow would block refills until that day had passed.
        // With today at 100 and a check day of 105, nothing is reset, but the check day is pulled
        // back to 101, so the next refill comes on day 102.
        if (checkDay > Today + 1)
            User.SetRewardedVideoRemainingLimitCheckDay(Today + 1);
    }

    public void DecreaseRewardedVideoLimit() => User.DecreaseRewardedVideoRemainingLimit(1);

    /// <summary>Seconds until the free-gold videos are refilled.</summary>
    public int GetRewardedVideoLimitRemainingTime()
    {
        // A refill that is already due is made first, so the time returned is the wait for the one
        // after it.
        if (User.GetRewardedVideoRemainingLimitCheckDay() < Today)
            ResetRewardedVideoLimitIfNecessary();
        return Math.Max(0, Controllers.TimeController.GetRemainingClientTimestampUntilMidnight());
    }

    public void ResetInterstitialShowCountPerDayIfNecessary() => ResetOnNewDay(
        "Interstitial Show Count Per Day", User.GetInterstitialShowCountPerDayCheckDay(), User.SetInterstitialShowCountPerDayCheckDay,
        () => User.SetInterstitialShowCountPerDay(0));

    public void ResetRewardedVideoShowCountPerDayIfNecessary() => ResetOnNewDay(
        "Rewarded Video Show Count Per Day", User.GetRewardedVideoShowCountPerDayCheckDay(), User.SetRewardedVideoShowCountPerDayCheckDay,
        () => User.SetRewardedVideoShowCountPerDay(0));

    /// <summary>
    /// Runs the reset at most once a day, since the check day is moved to today first. With today
    /// at 100, a check day of 97 gives one reset, not three, and a second call the same day finds
    /// 100 and stops.
    /// </summary>
    private static void ResetOnNewDay(string title, int checkDay, Action<int> setCheckDay, Action reset)
    {
        SupportLog($"Reset {title} Check. Passed Days: {Today} - Check Days: {checkDay}");
        if (checkDay >= Today)
            return;
        SupportLog($"Reset {title}");
        setCheckDay(Today);
        reset();
    }

    private static void MediationOnAdRevenuePaidEvent(string adUnitId, MediationAd? ad)
    {
        // A null ad or missing revenue counts as 0, and a negative figure is raised to 0, so the
        // totals cannot shrink.
        float revenue = Math.Max(0, (float)(ad?.Revenue ?? 0));
        User.AddTotalLifeTimeValue(revenue);
        User.AddTotalAdLifeTimeValue(revenue);
        User.AddCurrentAdLifeTimeValue(revenue);
        Controllers.AdjustController.OnAdRevenuePaidEvent(ad);
        // While analytics is unavailable the batch goes on growing, and a later payment sends it
        // whole.
        if (User.IsAnalyticsAvailable)
        {
            SendAdvertisementRevenueEventIfNecessary();
            Analytics.SendTotalLifeTimeValueEvent();
        }

        // Sent for each payment, whatever the batch holds. The step through decimal rounds off
        // float noise, so 0.1f is reported as 0.1 and not 0.10000000149.
        Outside.Analytics.LogEvent(
            "ad_impression", ("ad_platform", Mediation.PlatformName), ("ad_source", InfoOf(ad).NetworkName), ("ad_unit_name", adUnitId),
            ("ad_format", ad?.Format.ToString() ?? Unknown), ("value", (double)(decimal)revenue), ("currency", "USD"));
    }

    private static void SendAdvertisementRevenueEventIfNecessary()
    {
        float batch = User.GetCurrentAdLifeTimeValue();
        if (batch < RevenueBatchDollars)
            return;
        Analytics.SendVeskTotalRevenueEvent(batch);
        Analytics.SendVeskAdvertisementRevenueEvent(batch);
        User.ResetCurrentAdLifeTimeValue();
    }

    /// <summary>Notes the ad about to be shown, so that a run which dies inside it is reported by the next.</summary>
    private static void SetAdvertisementFreezeVariables(string adType, string networkName, string creativeIdentifier)
    {
        Prefs.SetInt(FreezeStatusSetting, 1);
        Prefs.SetString(FreezeAdTypeSetting, adType);
        Prefs.SetString(FreezeNetworkSetting, networkName);
        Prefs.SetString(FreezeCreativeSetting, creativeIdentifier);
    }

    private static void ClearAdvertisementFreezeVariables()
    {
        foreach (string setting in new[] { FreezeStatusSetting, FreezeAdTypeSetting, FreezeNetworkSetting, FreezeCreativeSetting })
            Prefs.Delete(setting);
    }

    private static void SendAdvertisementFreezeEventIfNecessary()
    {
        // A status still at 1 means that the last ad neither closed nor failed to display before
        // the run ended.
        if (Prefs.GetInt(FreezeStatusSetting) == 1)
        {
            Analytics.SendAdvertisementFreezeEvent(
                Prefs.GetString(FreezeAdTypeSetting, "UnknownAdType"), Prefs.GetString(FreezeNetworkSetting, "UnknownNetworkName"),
                Prefs.GetString(FreezeCreativeSetting, "UnknownCreativeIdentifier"));
        }

        // Cleared after sending, so one freeze is reported once.
        ClearAdvertisementFreezeVariables();
    }
}
