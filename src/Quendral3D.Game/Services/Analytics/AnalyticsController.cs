/*
 * Routes progress, ads, revenue and attribution data to up to three receivers. LogEventIfAvailable
 * reaches the analytics service once it has started, SendNamedEvent adds OrmelAnalytics to that,
 * and SendMilestone first asks Attribution whether a value is a step of a ladder and logs it only
 * if so. OnStart subscribes to purchase results and to the loading of user data, so those reports
 * begin without a direct call. What must be remembered between reports, such as the signup flag
 * and the last lifetime value milestone, is kept by User and not in fields here.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

/// <summary>The one sink of the game's measurements, which it routes to analytics, attribution and the publisher's layer.</summary>
public sealed partial class AnalyticsController : Node
{
    private const float AdFreezeReportDelaySeconds = 1;

    /// <summary>
    /// Keep these in ascending order: SendTotalLifeTimeValueEvent stores each amount as it goes,
    /// and the last one stored has to be the highest.
    /// </summary>
    private static readonly (int Dollars, string Title, string Name)[] LifeTimeValueMilestones =
        [(1, "One Dollar", "one_dollar"), (3, "Three Dollar", "three_dollar")];

    /// <summary>What happened to a screen, under the name that is reported.</summary>
    public enum UIAction { start = 0, end = 1, show = 2, viewVessel = 3 }

    private static UserController User => Controllers.UserController;

    private static AdjustController Attribution => Controllers.AdjustController;

    /// <summary>Logs an event with the analytics service, unless that has not started yet.</summary>
    public void LogEventIfAvailable(string name, params (string Name, object Value)[] parameters)
    {
        if (User.IsAnalyticsAvailable)
            Outside.Analytics.LogEvent(name, parameters);
    }

    /// <summary>
    /// Integer division drops the remainder, so this counts full days since registration and not
    /// calendar days: a day and a half gives 1.
    /// </summary>
    public int GetDaysSinceInstall() =>
        (Controllers.TimeController.GetServerLocalTimestamp() - User.GetRegisterTimestamp()) / TimeController.SecondsPerDay;

    public void SendSignupEvent()
    {
        // The flag is set only while the analytics service can take the event. Before that, a call
        // still reaches OrmelAnalytics but leaves the flag unset, so a later call reports again
        // and the analytics service does not miss the signup.
        if (User.GetIsSignupEventSent())
            return;
        if (User.IsAnalyticsAvailable)
            User.SetIsSignupEventSent();
        SendNamedEvent("signup");
    }

    public void SendTutorialCompleteEvent() => SendNamedEvent("tutorial_complete");

    /// <summary>
    /// Attribution has tokens for days 1, 2, 3, 7 and 14 only, while the named event goes out for
    /// any day: day 5 sends no token but still reports "retention5".
    /// </summary>
    public void SendRetentionEvent(int day)
    {
        Attribution.SendRetentionEvent(day);
        SendNamedEvent($"retention{day}");
    }

    public void SendInternetConnectionEvent() => OrmelAnalytics.DebugEvent(
        "internet_connection", new() { ["isConnectedToInternet"] = Controllers.NetworkController.IsNetworkConnected() ? 1 : 0 });

    /// <summary>
    /// Level 5 is a step, so it sends the token "lvl005" and logs "level_complete_5"; level 6 is
    /// not, and sends nothing.
    /// </summary>
    public void SendAdjustLevelEndEvent(int level) => SendMilestone(EventTokens.LevelCompleted, level, "level_complete");

    public void SendAdjustDifficultyTierEvent(int level) => SendMilestone(EventTokens.DifficultyTier, level, "difficulty_tier");

    /// <summary>
    /// Goes to attribution alone, with no analytics event beside it, unlike
    /// SendAdjustDifficultyTierEvent.
    /// </summary>
    public void SendAdjustReachedDifficultyTierEvent(int level) => Attribution.SendLadderEvent(EventTokens.DifficultyTierReached, level);

    public void SendOpenChestCount(int count) => SendMilestone(EventTokens.ChestsOpened, count, "open_chest");

    public void SendUseBoosterTotalCount(int count) => SendMilestone(EventTokens.BoostersUsed, count, "use_booster");

    public void SendUseBoosterWithinD7TotalCount(int count) => Attribution.SendLadderEvent(EventTokens.BoostersInFirstWeek, count);

    public void SendSessionsWithinD7Event(int sessions) => Attribution.SendLadderEvent(EventTokens.SessionsInFirstWeek, sessions);

    public void SendTotalUsageWithinD7(int previousUsageInMinutes, int totalUsageInMinutes)
    {
        var ladder = EventTokens.MinutesInFirstWeek;
        // Usage can jump past a step between two calls, so this looks for the steps crossed and
        // not for an exact match. The lower bound is excluded and the upper included, so no step
        // is sent twice if each call starts from the total of the call before. Going from 990 to
        // 1510 minutes sends 1000 and 1500; the next call, from 1510, sends neither again.
        foreach (int minutes in ladder.Steps.Where(step => previousUsageInMinutes < step && step <= totalUsageInMinutes))
            Attribution.SendLadderEvent(ladder, minutes);
    }

    /// <summary>
    /// Uses the LevelReached ladder, which starts at level 100; lower levels send nothing from
    /// here.
    /// </summary>
    public void SendAdjustLevelEvent(int level) => Attribution.SendLevelEvent(level);

    public void SendStarTournamentEvent(int stars) => Attribution.SendStarTournamentEvent(stars);

    public void SendConsecutiveDaysLoggedInEvent(int days) => Attribution.SendConsecutiveDaysLoggedInEvent(days);

    public void SendInterstitialShowCountEvent(int showCount)
    {
        // The ladder decides for both receivers: at 75 and 90 shows the token and the named event
        // go out, and at other counts neither does.
        if (Attribution.SendLadderEvent(EventTokens.InterstitialsShown, showCount))
            SendNamedEvent($"interstitial_show_{showCount}");
    }

    public void SendRewardedShowCountEvent(int showCount)
    {
        if (Attribution.SendLadderEvent(EventTokens.RewardedVideosShown, showCount))
            LogEventIfAvailable($"rewarded_show_{showCount}");
    }

    public void SendInterstitialShowLocationEvent(string placement, string network, Extras? additionalData) =>
        OrmelAnalytics.InterstitialShow(placement, network, null, additionalData);

    public void SendRewardedVideoShowLocationEvent(string placement, string network, Extras? additionalData)
    {
        LogEventIfAvailable("rewarded_video", ("rewardedVideoShowLocation", placement));
        // Refreshes the level only where the caller already supplied that key, and writes it into
        // the caller's own dictionary. Null extras fail the comparison and are passed on as null.
        if (additionalData?.ContainsKey("user_level") == true)
            additionalData["user_level"] = User.GetUserLevel();
        OrmelAnalytics.RewardVideoShow(placement, network, null, additionalData);
    }

    /// <summary>Reports that the last run ended inside an ad, once the analytics service is there to hear it.</summary>
    public void SendAdvertisementFreezeEvent(string adType, string networkName, string creativeIdentifier) =>
        After(Wait.Until(() => User.IsAnalyticsAvailable), () => After(AdFreezeReportDelaySeconds, () =>
            SendNamedEvent("ad_freeze", ("ad_type", adType), ("network_name", networkName), ("creative_identifier", creativeIdentifier))));

    public void SendCrossPromoShowedEvent(string crossPromotionType) =>
        OrmelAnalytics.DebugEvent("cross_promo_show_" + crossPromotionType.ToLowerInvariant());

    public void SendCrossPromoClickedEvent(string crossPromotionType) =>
        OrmelAnalytics.DebugEvent("cross_promo_click_" + crossPromotionType.ToLowerInvariant());

    /// <summary>
    /// Sends the amount as given; the store's cut is taken off only in
    /// SendVeskInAppPurchaseRevenueEvent.
    /// </summary>
    public void SendVeskTotalRevenueEvent(float revenue) => Attribution.SendVeskTotalRevenueEvent(revenue);

    public void SendVeskAdvertisementRevenueEvent(float revenue) => Attribution.SendVeskAdvertisementRevenueEvent(revenue);

    /// <summary>Reports, once each, the milestones that the player's lifetime value has passed.</summary>
    public void SendTotalLifeTimeValueEvent()
    {
        float value = User.GetTotalLifeTimeValue();
        // Read once before the loop, because the loop changes the stored value while the filter is
        // still running. With 0 reported and a value of 3.5, both milestones are sent and 3 is
        // stored, so the next call sends nothing.
        int reported = User.GetLastLifeTimeValueSendPrice();
        foreach (var (dollars, title, name) in LifeTimeValueMilestones.Where(step => reported < step.Dollars && value >= step.Dollars))
        {
            Log.Warning($"-----> Sending {title} -> {value}");
            User.SetLastLifeTimeValueSendPrice(dollars);
            OrmelAnalytics.DebugEvent(name);
        }
    }

    [Named]
    public void SendFakeATTPopupAllowClickedEvent() => OrmelAnalytics.DebugEvent("fake_att_popup_allow");

    [Named]
    public void SendFakeATTPopupNotAllowClickedEvent() => OrmelAnalytics.DebugEvent("fake_att_popup_not_allow");

    public void AdjustAttribution(AttributionData? attribution)
    {
        if (attribution is null)
            return;
        OrmelAnalytics.DebugEvent("adjustAttribution", new()
        {
            ["userID"] = User.GetUserId(),
            ["eventTimestamp"] = Time.UtcNow.UtcDateTime,
            ["adjAttrAdgroup"] = attribution.Adgroup,
            ["adjAttrCampaign"] = attribution.Campaign,
            ["adjAttrCostAmount"] = attribution.CostAmount,
            ["adjAttrCostCurrency"] = attribution.CostCurrency,
            ["adjAttrCostType"] = attribution.CostType,
            ["adjAttrCreative"] = attribution.Creative,
            ["adjAttrNetwork"] = attribution.Network,
            ["adjAttrTrackerName"] = attribution.TrackerName,
            ["adjAttrTrackerToken"] = attribution.TrackerToken,
            ["sdkVersion"] = Outside.Attribution.SdkVersion,
        });
    }

    // These controllers live and die with this one, so there is nothing to unsubscribe from.
    protected override void OnStart()
    {
        Controllers.PurchaseController.OnPurchaseItemKept += OnPurchaseItemKept;
        Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseItemFailed;
        User.OnUserDataLoaded += OnUserDataLoaded;
    }

    /// <summary>
    /// Runs each time user data is loaded, which renews the sticker that OrmelAnalytics holds as
    /// global data.
    /// </summary>
    private static void OnUserDataLoaded() => OrmelAnalytics.SetGlobalAdditionalData("sticker_id", User.GetProfileSticker());

    private static void SendMilestone(TokenLadder ladder, int value, string name)
    {
        // True means that the value is a step of the ladder, not that the token was delivered:
        // attribution drops events before its start and still answers true.
        if (Attribution.SendLadderEvent(ladder, value))
            Outside.Analytics.LogEvent($"{name}_{value}");
    }

    /// <summary>
    /// Only the first of the two receivers waits for the analytics service; OrmelAnalytics gets the
    /// event in any case. Parameter names must differ from each other, since ToDictionary throws on
    /// a repeated key.
    /// </summary>
    private void SendNamedEvent(string name, params (string Name, object Value)[] parameters)
    {
        LogEventIfAvailable(name, parameters);
        OrmelAnalytics.DebugEvent(name, parameters.ToDictionary(parameter => parameter.Name, object? (parameter) => parameter.Value));
    }
}
