/*
 * Loads, shows and follows rewarded videos for this controller. LoadRewardedVideo requests an ad,
 * and the handlers set in RegisterRewardedVideoEvents receive what becomes of it; failed loads and
 * closed videos schedule the next load through one shared routine, so waits do not pile up.
 * ShowRewardedVideo chooses between a daily cross-promotion, the mediation video and a fallback
 * cross-promotion. Reward and close are separate events: the first only tells listeners that the
 * reward was earned, while the second also starts the cooldowns and raises the daily count.
 */
namespace Quendral3D.Game.Services;

public sealed partial class AdvertisementController
{
    private const float RewardedRetrySeconds = 5;
    private const float RewardedReloadSeconds = 0.5f;

    private bool _isFirstRVLoaded;
    /// <summary>
    /// The latest scheduled load. It is null until the first one is scheduled and stays set after
    /// it has run, so IsRewardedReloadPending tests whether it is still running.
    /// </summary>
    private Routine? _rewardedVideoLoadRoutine;

    /// <summary>A load has failed.</summary>
    public event Action? OnRewardedAdFailed;

    [Named]
    public event Action? OnRewardedAdOpened;

    /// <summary>Raised before the close, and never for a cross-promotion video.</summary>
    public event Action? OnRewardedAdRewarded;

    public event Action? OnRewardedAdClosed;

    public event Action? OnRewardedAdFailedToDisplay;

    /// <summary>The server time at which the last mediation video was shown.</summary>
    public int LastRewardedOpenTime { get; private set; }

    public string LastLoadedRewardedVideoNetworkName { get; private set; } = "";

    public string LastLoadedRewardedVideoCreativeIdentifier { get; private set; } = "";

    private static string RewardedVideoAdUnit => Outside.Settings["RewardedVideoAdUnit"];

    private bool IsRewardedReloadPending => _rewardedVideoLoadRoutine is { IsRunning: true };

    public bool IsRewardedVideoLoaded() => Mediation.IsReady(RewardedVideoAdUnit) || CrossPromotion.IsCrossPromotionRewardedVideoLoaded();

    /// <summary>Ask <see cref="IsRewardedVideoLoaded"/> first: with nothing to show, no event follows.</summary>
    public void ShowRewardedVideo(string rewardedVideoShowLocation, Dictionary<string, object?>? additionalData = null)
    {
        if (CrossPromotion.IsCrossPromotionDailyRewardedVideoLoaded())
        {
            CrossPromotion.ShowCrossPromotionDailyRewardedVideo();
        }
        else if (Mediation.IsReady(RewardedVideoAdUnit))
        {
            // Only a mediation video shown from this location records the day, as whole local days
            // since 1 January 1970: any time on 2 January 1970 gives 1. A cross-promotion shown in
            // its place leaves the day as it was.
            if (rewardedVideoShowLocation == "EndGame")
                User.SetRewardedReviveLastWatchDay((Time.LocalNow.DateTime - DateTime.UnixEpoch).Days);
            ShowMediationRewardedVideo(rewardedVideoShowLocation, additionalData);
        }
        else
        {
            // A running wait will load by itself within seconds, so a second request is made only
            // when none is pending.
            if (!IsRewardedReloadPending)
                LoadRewardedVideo();
            CrossPromotion.ShowCrossPromotionRewardedVideo();
        }
    }

    public void TriggerOnRewardedAdOpened() => OnRewardedAdOpened.SafeInvoke();

    public void TriggerOnRewardedAdRewarded() => OnRewardedAdRewarded.SafeInvoke();

    public void TriggerOnRewardedAdClosed()
    {
        ClearAdvertisementFreezeVariables();
        // This also moves the stamp of the global interstitial cooldown, so a rewarded video holds
        // back interstitials that follow that cooldown. It runs before the event, whose handlers
        // therefore read the new stamps and count.
        MarkRewardedVideoWatched();
        User.IncreaseRewardedVideoShowCountPerDay();
        OnRewardedAdClosed.SafeInvoke();
    }

    private void RegisterRewardedVideoEvents()
    {
        var callbacks = Mediation.Rewarded;
        callbacks.Loaded = MediationRewardedVideoOnAdLoadedEvent;
        callbacks.LoadFailed = MediationRewardedVideoOnAdLoadFailedEvent;
        callbacks.Displayed = MediationRewardedVideoOnAdDisplayedEvent;
        callbacks.DisplayFailed = MediationRewardedVideoOnAdDisplayFailedEvent;
        callbacks.RewardReceived = MediationRewardedVideoOnAdReceivedRewardEvent;
        callbacks.Hidden = MediationRewardedVideoOnAdClosedEvent;
        callbacks.RevenuePaid = MediationOnAdRevenuePaidEvent;
    }

    private void LoadRewardedVideo()
    {
        if (!_isListening)
            return;
        string adUnit = RewardedVideoAdUnit;
        // The first load waits for a bid and later ones skip it. The flag is raised on the
        // request, so a first load that fails is retried without a new bid.
        if (_isFirstRVLoaded)
            Mediation.Load(AdFormat.Rewarded, adUnit);
        else
            AfterBid("BiddingRewardedVideoSlot", VideoBidHeight, adUnit, () => Mediation.Load(AdFormat.Rewarded, adUnit));
        _isFirstRVLoaded = true;
    }

    /// <summary>
    /// Schedules one load; the loop comes from each failure scheduling the next. While a wait is
    /// running a new one is dropped, whatever its length: a call for 0.5 seconds during a 5-second
    /// wait leaves the 5 seconds to run.
    /// </summary>
    private void StartLoadRewardedVideoLoop(float seconds)
    {
        if (!IsRewardedReloadPending)
            _rewardedVideoLoadRoutine = After(Wait.RealSeconds(seconds), LoadRewardedVideo);
    }

    private void ShowMediationRewardedVideo(string location, Dictionary<string, object?>? additionalData)
    {
        SupportLog("Show Rewarded Ad From -> " + location);
        Analytics.LogEventIfAvailable("show_rewarded");
        Analytics.SendRewardedVideoShowLocationEvent(location, LastLoadedRewardedVideoNetworkName, additionalData);
        // Stamped when the show is requested, before the service confirms the display, so a
        // display that then fails has moved it too.
        LastRewardedOpenTime = Now;
        SetAdvertisementFreezeVariables("RewardedVideo", LastLoadedRewardedVideoNetworkName, LastLoadedRewardedVideoCreativeIdentifier);
        Mediation.Show(RewardedVideoAdUnit, location);
    }

    /// <summary>
    /// The names are kept because the show event and the freeze record need them before the ad
    /// appears, when no ad object is at hand.
    /// </summary>
    private void MediationRewardedVideoOnAdLoadedEvent(string adUnit, MediationAd? ad) =>
        (LastLoadedRewardedVideoNetworkName, LastLoadedRewardedVideoCreativeIdentifier) =
            LogLoaded(nameof(MediationRewardedVideoOnAdLoadedEvent), adUnit, ad);

    private void MediationRewardedVideoOnAdLoadFailedEvent(string adUnit, AdError error)
    {
        LogFailure(nameof(MediationRewardedVideoOnAdLoadFailedEvent), adUnit, error);
        // Scheduled before the event is raised, so a handler that calls ShowRewardedVideo at once
        // finds the reload pending and does not start another.
        StartLoadRewardedVideoLoop(RewardedRetrySeconds);
        OnRewardedAdFailed.SafeInvoke();
    }

    private void MediationRewardedVideoOnAdDisplayedEvent(string adUnit, MediationAd? ad)
    {
        var info = LogAd(nameof(MediationRewardedVideoOnAdDisplayedEvent), adUnit, ad);
        TriggerOnRewardedAdOpened();
        User.IncreaseRewardedVideoShowCount();
        Analytics.SendRewardedShowCountEvent(User.GetRewardedVideoShowCount());
        Prefs.SetString(LastSeenRewardedSetting, info.CreativeID);
    }

    private void MediationRewardedVideoOnAdDisplayFailedEvent(string adUnit, AdError error)
    {
        LogFailure(nameof(MediationRewardedVideoOnAdDisplayFailedEvent), adUnit, error);
        // The video never appeared, so the record of it is dropped before it can be taken for a
        // freeze. The replacement is requested at once, ahead of the event.
        ClearAdvertisementFreezeVariables();
        LoadRewardedVideo();
        OnRewardedAdFailedToDisplay.SafeInvoke();
    }

    private void MediationRewardedVideoOnAdReceivedRewardEvent(string adUnit, MediationAd? ad)
    {
        SupportLog(nameof(MediationRewardedVideoOnAdReceivedRewardEvent));
        TriggerOnRewardedAdRewarded();
    }

    private void MediationRewardedVideoOnAdClosedEvent(string adUnit, MediationAd? ad)
    {
        LogClosed(nameof(MediationRewardedVideoOnAdClosedEvent), adUnit, ad);
        TriggerOnRewardedAdClosed();
        StartLoadRewardedVideoLoop(RewardedReloadSeconds);
    }
}
