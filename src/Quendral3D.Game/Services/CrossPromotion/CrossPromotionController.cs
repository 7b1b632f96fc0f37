/*
 * Keeps the record that the remote config delivers and decides when its video may take the place
 * of an ad. The fallback checks follow the record's switch, the daily ones the number of ads shown
 * today, and without a record none of them is true. Each Show method goes through ShowIf, which
 * hides the banner, signals an opened ad and adds the view; OnClosed signals the closing and
 * brings the banner back. IsCrossPromotionShowing is true between the two and keeps a second video
 * out.
 */
namespace Quendral3D.Game.Services;

/// <summary>Shows a video of another game in place of an ad: when no ad is ready, and in one forced slot a day.</summary>
public sealed partial class CrossPromotionController : Node
{
    private CrossPromotionDTO? _crossPromotionConfig;
    private CrossPromotionView? _view;
    private bool _previousBannerStatus;
    /// <summary>
    /// Cleared when a video opens and set by scene loads, so at closing it tells whether the menu
    /// was loaded behind the video.
    /// </summary>
    private bool _isMenuSceneOpen;

    public event Action<CrossPromotionTypes>? OnCrossPromotionVideoOpened;

    public event Action<CrossPromotionTypes>? OnCrossPromotionVideoClosed;

    public bool IsAllVideosCached { get; private set; }

    public bool ShouldShowCrossPromotionVideo => _crossPromotionConfig?.shouldShowCrossPromotionVideo == true;

    /// <summary>True while a video or its end card is on screen.</summary>
    public bool IsCrossPromotionShowing { get; private set; }

    private static UserController User => Controllers.UserController;

    private static ConfigController Config => Controllers.ConfigController;

    private static AdvertisementController Ads => Controllers.AdvertisementController;

    private bool IsAvailable =>
        _crossPromotionConfig is not null && Controllers.NetworkController.IsNetworkConnected() && Ads.IsMediationInitialized();

    private bool IsFallbackAvailable => IsAvailable && IsAllVideosCached && ShouldShowCrossPromotionVideo;

    /// <summary>Makes a record the one in force, unless its video id is unfit to be a file name.</summary>
    public void InitializeCrossPromotion(CrossPromotionDTO config)
    {
        // The id becomes part of a file path, so "a/b" and "a.b" are refused and the record before
        // stays in force. An empty id passes, but starts no download below.
        if (!config.videoId.All(character => char.IsAsciiLetterOrDigit(character) || character is '-' or '_'))
        {
            Log.Alert($"Ignoring the cross-promotion record with the video id \"{config.videoId}\".");
            return;
        }

        _crossPromotionConfig = config;
        // A record with its switch on counts as cached at once, as LoadClip has a shipped clip to
        // show until the download is there. The |= keeps an earlier true when a later record has
        // the switch off.
        IsAllVideosCached |= config.shouldShowCrossPromotionVideo;
        if (config.videoId != "" && !Content.Exists(ShippedPath(config.videoId)))
            ControlCachedVideos(config);
    }

    public bool IsCrossPromotionInterstitialLoaded() => IsFallbackAvailable && !User.IsAdsRemoved();

    /// <summary>
    /// The delay runs from the stored watch time: with 1000 stored and a delay of 60, the video is
    /// available from 1060 on. Unlike the interstitial, it stays available to a player who has
    /// removed ads.
    /// </summary>
    public bool IsCrossPromotionRewardedVideoLoaded() =>
        IsFallbackAvailable && Controllers.TimeController.GetServerUTCTimestamp()
        >= Prefs.GetInt(AdvertisementController.LastRewardedVideoWatchTimeSetting) + Config.CrossPromotionRewardedShowDelaySeconds;

    public bool IsCrossPromotionDailyInterstitialLoaded() =>
        IsDailySlotDue(User.GetInterstitialShowCountPerDay(), Config.CrossPromotionInterstitialDailyForceToShowCount);

    public bool IsCrossPromotionDailyRewardedVideoLoaded() =>
        IsDailySlotDue(User.GetRewardedVideoShowCountPerDay(), Config.CrossPromotionRewardedDailyForceToShowCount);

    public void ShowCrossPromotionInterstitial() => ShowIf(IsCrossPromotionInterstitialLoaded(), CrossPromotionTypes.Interstitial);

    public void ShowCrossPromotionDailyInterstitial() =>
        ShowIf(IsCrossPromotionDailyInterstitialLoaded(), CrossPromotionTypes.Interstitial);

    public void ShowCrossPromotionRewardedVideo() => ShowIf(IsCrossPromotionRewardedVideoLoaded(), CrossPromotionTypes.Rewarded);

    public void ShowCrossPromotionDailyRewardedVideo() => ShowIf(IsCrossPromotionDailyRewardedVideoLoaded(), CrossPromotionTypes.Rewarded);

    protected override void OnStart()
    {
        Subscribe(() => Config.OnRemoteConfigFetched += OnRemoteConfigFetched, () => Config.OnRemoteConfigFetched -= OnRemoteConfigFetched);
        Subscribe(() => Scenes.SceneLoaded += OnSceneLoaded, () => Scenes.SceneLoaded -= OnSceneLoaded);
    }

    /// <summary>
    /// The view hangs in the persistent scene and not under this node, so it would outlive the
    /// controller if it were not destroyed here.
    /// </summary>
    protected override void OnDestroy() => _view?.Destroy();

    private static void OpenStorePage(CrossPromotionDTO config, CrossPromotionTypes type)
    {
        Controllers.AnalyticsController.SendCrossPromoClickedEvent(type.ToString());
        WebPage.Open(type == CrossPromotionTypes.Rewarded ? config.googlePlayURLRewardedVideo : config.googlePlayURL);
    }

    /// <summary>
    /// The slot is a place among the day's ads, counted from 1: slot 3 is due only while exactly
    /// two have been shown, and 0 or less turns it off. The video need not be cached, since
    /// LoadClip can fall back. Removed ads end the rewarded slot as well.
    /// </summary>
    private bool IsDailySlotDue(int shownToday, int slot) => IsAvailable && !User.IsAdsRemoved() && slot > 0 && shownToday + 1 == slot;

    private void OnRemoteConfigFetched()
    {
        // Text that cannot be read leaves the current record in force, and is reported only if it
        // is not empty.
        if (Json.TryRead(Config.CrossPromotionConfig, out CrossPromotionDTO? config))
            InitializeCrossPromotion(config);
        else if (Config.CrossPromotionConfig != "")
            Log.Alert("Ignoring a cross-promotion record that cannot be read.");
    }

    private void OnSceneLoaded(Scene scene) => _isMenuSceneOpen = scene.Name == GameConstants.TOKEN_SCENE_NAME_MENU;

    private void ShowIf(bool isLoaded, CrossPromotionTypes type)
    {
        // The record is copied to a local, so the view's callbacks keep the one the video was
        // opened with, even if a new config arrives while it plays.
        if (!isLoaded || IsCrossPromotionShowing || _crossPromotionConfig is not { } config)
            return;
        (IsCrossPromotionShowing, _previousBannerStatus, _isMenuSceneOpen) = (true, Ads.IsBannerShown, false);
        OnCrossPromotionVideoOpened.SafeInvoke(type);
        Controllers.AnalyticsController.SendCrossPromoShowedEvent(type.ToString());
        // Must follow the reading of IsBannerShown above; the other way round, OnClosed would take
        // the banner for hidden and not bring it back.
        Ads.HideBanner();
        // Listeners of the ad controller get the signals of a real ad; OnClosed sends the matching
        // one for the same type.
        if (type == CrossPromotionTypes.Rewarded)
            Ads.TriggerOnRewardedAdOpened();
        else
            Ads.TriggerOnInterstitialAdOpened();
        _view = Scenes.Persistent.Add(new CrossPromotionView(LoadClip(config.videoId), type)
        {
            OnPlayGame = () => OpenStorePage(config, type),
            OnClosed = () => OnClosed(type),
        });
    }

    /// <summary>
    /// The state is cleared before the signals go out, so a listener that reads
    /// IsCrossPromotionShowing already sees false.
    /// </summary>
    private void OnClosed(CrossPromotionTypes type)
    {
        (IsCrossPromotionShowing, _view) = (false, null);
        if (type == CrossPromotionTypes.Rewarded)
            Ads.TriggerOnRewardedAdClosed();
        else
            Ads.TriggerOnInterstitialAdClosed();
        // A banner that was hidden before the video stays hidden, and so does one whose scene gave
        // way to the menu meanwhile.
        if (_previousBannerStatus && !_isMenuSceneOpen)
            Ads.ShowBanner(BannerPlacement.None);
        OnCrossPromotionVideoClosed.SafeInvoke(type);
    }
}
