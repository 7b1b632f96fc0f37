/*
 * Holds the player's advertising state: ad removal, video and interstitial counts, banner
 * experiments and the allowance of chest videos. Values that the backend must follow go through
 * UserCounters, where each count has a pending delta beside it; the others are plain fields of the
 * record, mostly written with Store. Chest videos are counted in Prefs instead, under the two keys
 * declared here, and GetChestRVLimit combines that count with the limits configured for the
 * player's spender segment.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>
    /// Seconds on the same clock as Now. Both key texts name values already saved on devices, so
    /// renaming one would lose track of them.
    /// </summary>
    public const string ChestRVLastWatchDateKey = "ChestRVLastWatchDate";
    public const string ChestRVWatchCountKey = "ChestRVWatchCount";

    /// <summary>Raised with the change, which is negative when a video was used up.</summary>
    public event Action<int>? OnRewardedVideoRemainingLimitChanged;

    public bool IsAdsRemoved() => _user.IsAdsRemoved;
    /// <summary>
    /// Asks for a flush, as the subscription's flag does, whereas the show counts below are stored
    /// without one.
    /// </summary>
    public void SetAdsRemoved(bool value) => Store(ref _user.IsAdsRemoved, value, flush: true);

    public bool IsAdsRemovedSubscription() => _user.IsAdsRemovedSubscription;
    public void SetAdsRemovedSubscription(bool value) => Store(ref _user.IsAdsRemovedSubscription, value, flush: true);

    public int GetRewardedVideoRemainingLimitCheckDay() => CountOf(UserCounters.RewardedVideoRemainingLimitCheckDay);
    [Named]
    public int GetRewardedVideoRemainingLimitCheckDayDelta() => DeltaOf(UserCounters.RewardedVideoRemainingLimitCheckDay);
    public void SetRewardedVideoRemainingLimitCheckDay(int value) => SetCount(UserCounters.RewardedVideoRemainingLimitCheckDay, value);

    public int GetRewardedVideoRemainingLimit() => CountOf(UserCounters.RewardedVideoRemainingLimit);
    [Named]
    public int GetRewardedVideoRemainingLimitDelta() => DeltaOf(UserCounters.RewardedVideoRemainingLimit);

    public void SetRewardedVideoRemainingLimit(int value)
    {
        // The limit is stored before the event is raised, so a listener that calls the getter sees
        // the new value. Going from 5 to 3 raises -2, and setting the same value still raises the
        // event.
        int change = SetCount(UserCounters.RewardedVideoRemainingLimit, value);
        OnRewardedVideoRemainingLimitChanged?.Invoke(change);
    }

    /// <summary>
    /// Stops at 0, and the event then carries the real change: taking 3 from a limit of 1 raises
    /// -1.
    /// </summary>
    public void DecreaseRewardedVideoRemainingLimit(int amount) =>
        SetRewardedVideoRemainingLimit(Math.Max(0, _user.RewardedVideoRemainingLimit - amount));

    [Named]
    public int GetRewardedReviveLastWatchDay() => CountOf(UserCounters.RewardedReviveLastWatchDay);
    [Named]
    public int GetRewardedReviveLastWatchDayDelta() => DeltaOf(UserCounters.RewardedReviveLastWatchDay);
    public void SetRewardedReviveLastWatchDay(int value) => SetCount(UserCounters.RewardedReviveLastWatchDay, value);

    /// <summary>
    /// The day that the per-day count belongs to. Neither setter touches the other field, so code
    /// that moves the day on must also reset the count.
    /// </summary>
    public int GetRewardedVideoShowCountPerDayCheckDay() => _user.RewardedVideoShowCountPerDayCheckDay;
    public void SetRewardedVideoShowCountPerDayCheckDay(int value) => Store(ref _user.RewardedVideoShowCountPerDayCheckDay, value);

    public int GetRewardedVideoShowCountPerDay() => _user.RewardedVideoShowCountPerDay;
    public void SetRewardedVideoShowCountPerDay(int value) => Store(ref _user.RewardedVideoShowCountPerDay, value);
    public void IncreaseRewardedVideoShowCountPerDay() => SetRewardedVideoShowCountPerDay(GetRewardedVideoShowCountPerDay() + 1);

    /// <summary>
    /// A running total that is independent of the check day. IncreaseRewardedVideoShowCountPerDay
    /// does not raise it, so a caller that wants both counts raised must make both calls.
    /// </summary>
    public int GetRewardedVideoShowCount() => _user.RewardedVideoShowCount;
    public void SetRewardedVideoShowCount(int value) => Store(ref _user.RewardedVideoShowCount, value);
    public void IncreaseRewardedVideoShowCount() => SetRewardedVideoShowCount(GetRewardedVideoShowCount() + 1);

    /// <summary>
    /// Interstitials have their own day and count, kept apart from those of the rewarded videos;
    /// the same rule of resetting them together applies.
    /// </summary>
    public int GetInterstitialShowCountPerDayCheckDay() => _user.InterstitialShowCountPerDayCheckDay;
    public void SetInterstitialShowCountPerDayCheckDay(int value) => Store(ref _user.InterstitialShowCountPerDayCheckDay, value);

    public int GetInterstitialShowCountPerDay() => _user.InterstitialShowCountPerDay;
    public void SetInterstitialShowCountPerDay(int value) => Store(ref _user.InterstitialShowCountPerDay, value);
    public void IncreaseInterstitialShowCountPerDay() => SetInterstitialShowCountPerDay(GetInterstitialShowCountPerDay() + 1);

    public int GetInterstitialShowCount() => _user.InterstitialShowCount;
    public void SetInterstitialShowCount(int value) => Store(ref _user.InterstitialShowCount, value);
    public void IncreaseInterstitialShowCount() => SetInterstitialShowCount(GetInterstitialShowCount() + 1);

    [Named]
    public int GetAdaptiveBannerABStatus() => _user.AdaptiveBannerABStatus;
    public void SetAdaptiveBannerABStatus(int value) => Store(ref _user.AdaptiveBannerABStatus, value);

    public int GetAdaptiveBannerLatestABStatus() => _user.AdaptiveBannerLatestABStatus;
    public void SetAdaptiveBannerLatestABStatus(int value) => Store(ref _user.AdaptiveBannerLatestABStatus, value);

    public int GetLastLevelGadsmeAdWasShown() => _user.LastGadsmeAdShownLevel;
    /// <summary>
    /// Assigned straight to the record without Store, so the call starts no save of its own; the
    /// same goes for the matched level below.
    /// </summary>
    public void SetLastLevelGadsmeAdWasShown(int value) => _user.LastGadsmeAdShownLevel = value;

    [Named]
    public int GetLastLevelGadsmeItemWasMatched() => _user.LastGadsmeItemMatchedLevel;
    public void SetLastLevelGadsmeItemWasMatched(int value) => _user.LastGadsmeItemMatchedLevel = value;

    /// <summary>
    /// How many videos the player may watch for the chest on screen, counting the <paramref name="watchedOnChest"/> already watched
    /// on it, which the day's count holds too.
    /// </summary>
    public int GetChestRVLimit(int watchedOnChest = 0)
    {
        // The day runs from the last watch, not from midnight. Asking for the limit can therefore
        // write to Prefs: the count is cleared here while the date stays as it is.
        if (Now - Prefs.GetInt(ChestRVLastWatchDateKey) >= SecondsPerDay)
            Prefs.SetInt(ChestRVWatchCountKey, 0);

        var limits = Controllers.ConfigController.ChestRVLimitConfig;
        // The default arm serves non-spenders and any value the enum does not name.
        var (perChest, daily) = GetSpenderSegment() switch
        {
            SpenderSegment.Spender => (limits.spenderPerChestLimit, limits.spenderDailyLimit),
            SpenderSegment.AdFree => (limits.adFreePerChestLimit, limits.adFreeDailyLimit),
            _ => (limits.freePerChestLimit, limits.freeDailyLimit),
        };
        // The result is a total for this chest, not what is left, so compare it with
        // watchedOnChest. Those videos are added back because the day's count has already taken
        // them off. With 3 per chest, 10 a day, 9 counted and 2 watched here, it is min(3, max(10
        // - 9 + 2, 2)) = 3, one more video. With 10 counted it is 2, so none; the inner maximum
        // keeps an overdrawn day from going below what was watched.
        return Math.Min(perChest, Math.Max(daily - Prefs.GetInt(ChestRVWatchCountKey) + watchedOnChest, watchedOnChest));
    }
}
