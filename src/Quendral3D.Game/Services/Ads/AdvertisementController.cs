/*
 * Starts the bidding and mediation services and holds what the ad formats share: the listening
 * flag, shortcuts to other controllers, log helpers and the bid request. InitializeAdvertisement
 * is the entry point; when mediation reports that it is ready, OnMediationSdkInitialized registers
 * the callbacks and requests the first ad of each format. From then on the handlers of each format
 * keep their own loads going. OnDestroy disconnects the controller from the mediation service,
 * which lives on without it.
 */
namespace Quendral3D.Game.Services;

/// <summary>The game's one front to the ad services: it keeps an ad of each format loaded and tells callers what becomes of them.</summary>
public sealed partial class AdvertisementController : Node
{
    private const string Unknown = "Unknown";
    private const int BidWidth = 320;
    private const int BannerBidHeight = 50;
    private const int VideoBidHeight = 480;

    /// <summary>
    /// False until mediation is ready. Interstitial and rewarded loads return at once while it is
    /// false, and it keeps the start-up work from running twice.
    /// </summary>
    private bool _isListening;

    private static IMediationService Mediation => Outside.Mediation;

    private static UserController User => Controllers.UserController;

    private static ConfigController Config => Controllers.ConfigController;

    private static AnalyticsController Analytics => Controllers.AnalyticsController;

    private static CrossPromotionController CrossPromotion => Controllers.CrossPromotionController;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public void InitializeAdvertisement()
    {
        // Bidding comes first because mediation may be ready already, and then InitializeMediation
        // requests bids before it returns. The freeze report must come before any ad of this run
        // is shown, since it deletes the record.
        InitializeBidding();
        InitializeMediation();
        SendAdvertisementFreezeEventIfNecessary();
    }

    public bool IsMediationInitialized() => Mediation.IsInitialized;

    public bool IsAdsRemoved() => User.IsAdsRemoved() || User.IsAdsRemovedSubscription();

    // Every run counts its cooldowns from the launch.
    protected override void OnStart() => MarkRewardedVideoWatched();

    protected override void OnDestroy()
    {
        // The service would otherwise go on calling a destroyed controller. Removing the handler
        // has no effect when it was never added, as when mediation was ready from the start.
        Mediation.Initialized -= OnMediationSdkInitialized;
        DestroyBanner();
        Mediation.Banner.Clear();
        Mediation.Interstitial.Clear();
        Mediation.Rewarded.Clear();
    }

    private static void SupportLog(string message) => Controllers.SupportLogController.Log(message, typeof(AdvertisementController));

    /// <summary>
    /// A null ad or a missing name becomes "Unknown", so logs, analytics and the last-seen settings
    /// get a text in either case.
    /// </summary>
    private static AdInfo InfoOf(MediationAd? ad) => new(ad?.NetworkName ?? Unknown, ad?.CreativeIdentifier ?? Unknown);

    private static AdInfo LogAd(string handler, string adUnit, MediationAd? ad)
    {
        var info = InfoOf(ad);
        SupportLog($"{handler} -> {adUnit} - Network -> {info.NetworkName} - Creative Identifier -> {info.CreativeID}");
        return info;
    }

    private static AdInfo LogLoaded(string handler, string adUnit, MediationAd? ad)
    {
        Outside.CrashReports.Log($"{handler} -> {adUnit}, Network -> {InfoOf(ad).NetworkName}");
        return LogAd(handler, adUnit, ad);
    }

    private static void LogClosed(string handler, string adUnit, MediationAd? ad) =>
        SupportLog($"{handler} -> AdUnitId: {adUnit} - Network Name: {InfoOf(ad).NetworkName}");

    private static void LogFailure(string handler, string adUnit, AdError error) =>
        SupportLog($"{handler} -> AdUnitId: {adUnit} - ErrorCode: {error.Code} - Error Message: {error.Message}");

    private static void InitializeBidding() => Outside.Bidding.Initialize(Outside.Settings["BiddingAppId"], Mediation.PlatformName);

    private void InitializeMediation()
    {
        // The service outlives a restart of the game, whose fresh controllers must still be connected to it.
        if (Mediation.IsInitialized)
        {
            OnMediationSdkInitialized();
            return;
        }

        // Subscribed before Initialize, so that readiness reported during the call is not missed.
        Mediation.Initialized += OnMediationSdkInitialized;
        Mediation.Initialize(new MediationConfig(
            Outside.Settings["SDK_KEY"],
            new Dictionary<string, string> { ["eifc"] = Outside.Settings["MediationEifc"] },
            User.GetSpenderSegment() == SpenderSegment.NonSpender ? [] : ["segment:high_cpm"]));
        // An id that is null or empty is not passed on.
        if (User.GetUserId() is { Length: > 0 } userId)
            Mediation.UserId = userId;
    }

    private void OnMediationSdkInitialized()
    {
        if (_isListening)
            return;
        // Must be set before the loads below, which would otherwise return without requesting
        // anything.
        _isListening = true;
        SupportLog("Mediation SDK is initialized");
        Controllers.AdjustController.InitializeAdjust();
        Controllers.GadsmeController.Init();
        OrmelAnalytics.ReleaseEvents();
        Controllers.SessionDataController.GetAdvertisingIdentifier();
        // The callbacks must be in place before the first load, or its result could arrive with no
        // handler to take it.
        RegisterMediationEvents();
        LoadBanner();
        LoadInterstitial(InterstitialAdUnit);
        LoadRewardedVideo();
    }

    private void RegisterMediationEvents()
    {
        RegisterBannerEvents();
        RegisterInterstitialEvents();
        RegisterRewardedVideoEvents();
    }

    /// <summary>Asks for a bid and hands on the answer; without a bid the load goes ahead all the same.</summary>
    private void AfterBid(string slotSetting, int height, string adUnit, Action load) =>
        Outside.Bidding.RequestBid(Outside.Settings[slotSetting], BidWidth, height, bid =>
        {
            // The bid may answer after the controller is gone, and a load started then would have
            // no owner.
            if (IsDestroyed)
                return;
            // Set before the load, so that the request it starts can carry the bid.
            Mediation.SetExtraParameter(adUnit, bid.ParameterKey, bid.Text);
            load();
        });

    private readonly record struct AdInfo(string NetworkName, string CreativeID);
}
