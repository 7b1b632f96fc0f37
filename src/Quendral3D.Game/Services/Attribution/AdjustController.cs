/*
 * Sends game events, revenue and app opens to the attribution service and handles the attribution
 * data that comes back. InitializeAdjust must run first: until it sets IsInitialized, Track and
 * OnAdRevenuePaidEvent let nothing through. Events with a count go through SendLadderEvent, which
 * picks the token, then SendCustomEvent and Track. In the other direction,
 * AttributionChangedDelegate stores the tracker type and referrer in User and passes the data on
 * to AnalyticsController.
 */
using System.Globalization;

namespace Quendral3D.Game.Services;

/// <summary>The game's front to the attribution service. Whatever is sent before the service has been started is dropped.</summary>
public sealed class AdjustController : Node
{
    private const int AppOpenIntervalSeconds = 4;
    private const int MaxCampaignLength = 30;

    /// <summary>
    /// Keys must match the tracker name exactly, including case. A name that is not listed leaves
    /// the player's stored tracker type as it is.
    /// </summary>
    private static readonly Dictionary<string, TrackerTypes> TrackerMapping = new()
    {
        ["Organic"] = TrackerTypes.Organic,
        ["Facebook Installs"] = TrackerTypes.Facebook,
        ["Google Ads ACI"] = TrackerTypes.Google,
        ["Friend Invite"] = TrackerTypes.FriendInvite,
    };

    private int _lastAppOpenEventSentTime;

    public bool IsInitialized { get; private set; }

    private static UserController User => Controllers.UserController;

    public void InitializeAdjust()
    {
        var settings = Outside.Settings;
        Outside.Attribution.Start(new AttributionConfig(
            settings["AttributionAppToken"], settings["AttributionEnvironment"], settings["AttributionLogLevel"],
            AttributionChangedDelegate));
        // Has to come after Start and before SendAppOpenEvent: Track checks this flag, so the
        // first app-open token would be dropped if the order were turned round.
        IsInitialized = true;
        SendAppOpenEvent();
    }

    public void SendCustomEvent(string customEventToken, Dictionary<string, string>? customEventValues = null) =>
        Track(new AttributionEvent(customEventToken, customEventValues));

    /// <summary>Sends the token of a value that is a step of the ladder, and tells whether it is one.</summary>
    public bool SendLadderEvent(TokenLadder ladder, int value)
    {
        // The answer depends on the value alone. A step returns true even when Track drops the
        // event because the service has not started.
        if (ladder.TokenOf(value) is not { } token)
            return false;
        SendCustomEvent(token);
        return true;
    }

    public void SendAppOpenEvent()
    {
        // Noted on every send, including the one at initialization, so a focus change right after
        // it does not count as another opening.
        _lastAppOpenEventSentTime = Controllers.TimeController.GetServerUTCTimestamp();
        SendCustomEvent(EventTokens.AppOpened);
        Outside.Analytics.LogEvent("vesk_app_opened");
    }

    /// <summary>
    /// The comparison is strict: 4 seconds after the last event is still too soon, 5 is enough.
    /// </summary>
    public bool ShouldSendAppOpenEvent() =>
        Controllers.TimeController.GetServerUTCTimestamp() - _lastAppOpenEventSentTime > AppOpenIntervalSeconds;

    public void SendRetentionEvent(int day) => SendLadderEvent(EventTokens.RetentionDay, day);

    public void SendLevelEvent(int level) => SendLadderEvent(EventTokens.LevelReached, level);

    public void SendStarTournamentEvent(int stars) => SendLadderEvent(EventTokens.TournamentStars, stars);

    public void SendConsecutiveDaysLoggedInEvent(int days) => SendLadderEvent(EventTokens.ConsecutiveDays, days);

    public void SendVeskTotalRevenueEvent(float revenue) => SendRevenue(EventTokens.TotalRevenue, revenue);

    public void SendVeskAdvertisementRevenueEvent(float revenue) => SendRevenue(EventTokens.AdRevenue, revenue);

    /// <summary>
    /// Amount and currency travel as a pair in the store's own currency; nothing is converted to
    /// USD here.
    /// </summary>
    public void SendInAppPurchaseEvent(string productId, string transactionId, string currency, decimal amount) =>
        Track(new AttributionEvent(EventTokens.Purchase, new Dictionary<string, string> { ["productID"] = productId })
        {
            Revenue = (double)amount,
            Currency = currency,
            TransactionId = transactionId,
        });

    public void OnAdRevenuePaidEvent(MediationAd? ad)
    {
        // Checks IsInitialized itself, because ad revenue goes to the service directly and not
        // through Track.
        if (IsInitialized && ad is not null)
            Outside.Attribution.TrackAdRevenue(new AdRevenue("mediation", ad.Revenue, "USD", ad.NetworkName, ad.AdUnitId, ad.Placement));
    }

    public void AttributionChangedDelegate(AttributionData? attribution)
    {
        if (attribution is null)
            return;
        Log.Info($"Open Attribution Success: Attribution Data -> {Json.Write(attribution)}");
        Controllers.AnalyticsController.AdjustAttribution(attribution);
        if (TrackerMapping.TryGetValue(attribution.TrackerName, out var tracker))
            User.SetTrackerType(tracker.ToString());
        // A click label that is not empty is taken as the user id of the player who sent the
        // invite: it is stored as the referrer and reported as the invite's sender.
        if (attribution.ClickLabel != "")
        {
            User.SetReferrerUserId(attribution.ClickLabel);
            Controllers.AnalyticsController.InviteReceived(attribution.ClickLabel);
        }

        ReportCampaign(attribution.Campaign);
    }

    /// <summary>Moves a tracker link to the domain that can be reached from India, for players there.</summary>
    public string UpdateTrackerLink(string trackerLink) =>
        string.Equals(User.GetCountryCode(), "in", StringComparison.OrdinalIgnoreCase)
            ? trackerLink.Replace(".com", ".net.in")
            : trackerLink;

    /// <summary>
    /// The second lambda undoes the first, so a change to one handler must be made in both.
    /// </summary>
    protected override void OnStart() => Subscribe(
        () => User.OnLoginCompleted += OnLoginCompleted,
        () => User.OnLoginCompleted -= OnLoginCompleted);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && ShouldSendAppOpenEvent())
            SendAppOpenEvent();
    }

    private static void OnLoginCompleted(string? userID)
    {
        // A null or empty id leaves the mediation service's current user id in place.
        if (!string.IsNullOrEmpty(userID))
            Outside.Mediation.UserId = userID;
    }

    private static void ReportCampaign(string campaign)
    {
        // The cases are tried in order, so a missing analytics service hides the campaign's name
        // even when there is one. An empty campaign counts as organic, and Math.Min lets names
        // shorter than the limit pass whole, where a fixed range would throw: 45 characters become
        // 30, and 12 stay 12.
        string name = !User.IsAnalyticsAvailable ? "analytics_not_available"
            : campaign == "" ? "organic"
            : campaign[..Math.Min(campaign.Length, MaxCampaignLength)];
        if (User.IsAnalyticsAvailable)
            Outside.Analytics.SetUserProperty("campaign", name);
        OrmelAnalytics.DebugEvent("campaign_source", new() { ["campaign"] = name });
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot whatever the device's language, and the
    /// format fixes two decimals: 6.993 is sent as "6.99".
    /// </summary>
    private void SendRevenue(string token, float dollars) =>
        SendCustomEvent(token, new() { ["vesk_revenue"] = ((decimal)dollars).ToString("0.00", CultureInfo.InvariantCulture) });

    /// <summary>
    /// The one gate for tracked events: before initialization they are discarded, not queued, so
    /// they are not sent later.
    /// </summary>
    private void Track(AttributionEvent trackedEvent)
    {
        if (IsInitialized)
            Outside.Attribution.TrackEvent(trackedEvent);
    }
}
