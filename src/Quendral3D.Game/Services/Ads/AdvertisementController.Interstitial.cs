/*
 * Loads, shows and follows interstitials for this controller. LoadInterstitial sends a request to
 * the mediation service, whose answer comes back through the handlers set in
 * RegisterInterstitialEvents: a loaded ad waits for ShowInterstitial, while a failure, or the
 * close of a shown ad, leads to another load. ShowInterstitial chooses between a daily
 * cross-promotion, the mediation ad and a fallback cross-promotion. The open and close triggers
 * keep the shown flag, cooldown stamp and daily count in step with the events. Loads do nothing
 * until the controller is listening to the mediation service.
 */
namespace Quendral3D.Game.Services;

public sealed partial class AdvertisementController
{
    private const float InterstitialRetrySeconds = 10;

    /// <summary>
    /// Set when the first load is requested, not when an ad arrives. It makes the first load wait
    /// for a bid and lets later ones go straight to mediation.
    /// </summary>
    private bool _isFirstInterLoaded;

    [Named]
    public event Action? OnInterstitialAdLoaded;

    public event Action? OnInterstitialAdOpened;

    public event Action? OnInterstitialAdClosed;

    /// <summary>True while an interstitial, or a cross-promotion video in its place, is on screen.</summary>
    public bool IsInterstitialShown { get; private set; }

    public string LastLoadedInterstitialNetworkName { get; private set; } = "";

    public string LastLoadedInterstitialCreativeIdentifier { get; private set; } = "";

    private static string InterstitialAdUnit => Outside.Settings["InterstitialAdUnit"];

    /// <summary>
    /// LoadInterstitial asks this again on each attempt, so once ads are removed a scheduled retry
    /// ends there and schedules no further one.
    /// </summary>
    public bool IsInterstitialLoadAvailable() => Config.IsInterstitialActive && !IsAdsRemoved();

    [Named]
    public bool IsInterstitialLoaded() => Mediation.IsReady(InterstitialAdUnit) || CrossPromotion.IsCrossPromotionInterstitialLoaded();

    /// <summary>Ignores the placement rules; the game asks <see cref="InterstitialController"/> instead.</summary>
    public void ShowInterstitial(string interstitialShowLocation)
    {
        // The daily cross-promotion goes first even when a mediation ad is ready; that ad is left
        // unused for a later call.
        if (CrossPromotion.IsCrossPromotionDailyInterstitialLoaded())
        {
            CrossPromotion.ShowCrossPromotionDailyInterstitial();
        }
        else if (Mediation.IsReady(InterstitialAdUnit))
        {
            ShowMediationInterstitial(interstitialShowLocation);
        }
        else
        {
            // Mediation has nothing ready, so a load is requested for a later call and
            // cross-promotion gets this one.
            LoadInterstitial(InterstitialAdUnit);
            CrossPromotion.ShowCrossPromotionInterstitial();
        }
    }

    public void TriggerOnInterstitialAdOpened()
    {
        IsInterstitialShown = true;
        OnInterstitialAdOpened.SafeInvoke();
    }

    public void TriggerOnInterstitialAdClosed()
    {
        // The flag, cooldown stamp and daily count are updated before the event is raised, so its
        // handlers read the state after the close.
        IsInterstitialShown = false;
        ClearAdvertisementFreezeVariables();
        Prefs.SetInt(LastAdWatchTimeSetting, Now);
        User.IncreaseInterstitialShowCountPerDay();
        OnInterstitialAdClosed.SafeInvoke();
    }

    private void RegisterInterstitialEvents()
    {
        var callbacks = Mediation.Interstitial;
        callbacks.Loaded = MediationInterstitialOnAdLoadedEvent;
        callbacks.LoadFailed = MediationInterstitialOnAdLoadFailedEvent;
        callbacks.Displayed = MediationInterstitialOnAdDisplayedEvent;
        callbacks.DisplayFailed = MediationInterstitialOnAdDisplayFailedEvent;
        callbacks.Hidden = MediationInterstitialOnAdClosedEvent;
        callbacks.RevenuePaid = MediationOnAdRevenuePaidEvent;
    }

    private void LoadInterstitial(string adUnit)
    {
        if (!_isListening || !IsInterstitialLoadAvailable())
            return;
        // The bid callback calls Mediation.Load itself instead of coming back here, so raising the
        // flag below before the bid answers does not affect it.
        if (_isFirstInterLoaded)
            Mediation.Load(AdFormat.Interstitial, adUnit);
        else
            AfterBid("BiddingInterstitialSlot", VideoBidHeight, adUnit, () => Mediation.Load(AdFormat.Interstitial, adUnit));
        _isFirstInterLoaded = true;
    }

    private void ShowMediationInterstitial(string location)
    {
        SupportLog("Show Interstitial Ad");
        Analytics.LogEventIfAvailable("show_interstitial");
        Analytics.SendInterstitialShowLocationEvent(location, LastLoadedInterstitialNetworkName, null);
        // The record must be written before Show: if the run dies while the ad is up, the next
        // launch finds it and reports the network and creative.
        SetAdvertisementFreezeVariables("Interstitial", LastLoadedInterstitialNetworkName, LastLoadedInterstitialCreativeIdentifier);
        Mediation.Show(InterstitialAdUnit, location);
    }

    private void MediationInterstitialOnAdLoadedEvent(string adUnit, MediationAd? ad)
    {
        (LastLoadedInterstitialNetworkName, LastLoadedInterstitialCreativeIdentifier) =
            LogLoaded(nameof(MediationInterstitialOnAdLoadedEvent), adUnit, ad);
        // The names are stored first and the event follows a frame later, so handlers run outside
        // the mediation callback and read the new ad's names.
        After(Wait.NextFrame, () => OnInterstitialAdLoaded.SafeInvoke());
    }

    private void MediationInterstitialOnAdLoadFailedEvent(string adUnit, AdError error)
    {
        LogFailure(nameof(MediationInterstitialOnAdLoadFailedEvent), adUnit, error);
        After(Wait.RealSeconds(InterstitialRetrySeconds), () => LoadInterstitial(adUnit));
    }

    private void MediationInterstitialOnAdDisplayedEvent(string adUnit, MediationAd? ad)
    {
        var info = LogAd(nameof(MediationInterstitialOnAdDisplayedEvent), adUnit, ad);
        TriggerOnInterstitialAdOpened();
        User.IncreaseInterstitialShowCount();
        Analytics.SendInterstitialShowCountEvent(User.GetInterstitialShowCount());
        Prefs.SetString(LastSeenInterstitialSetting, info.CreativeID);
    }

    private void MediationInterstitialOnAdDisplayFailedEvent(string adUnit, AdError error)
    {
        LogFailure(nameof(MediationInterstitialOnAdDisplayFailedEvent), adUnit, error);
        // The ad never appeared, so its freeze record must go, or the next launch could report a
        // freeze that did not happen. The new load starts without a delay.
        ClearAdvertisementFreezeVariables();
        LoadInterstitial(adUnit);
    }

    private void MediationInterstitialOnAdClosedEvent(string adUnit, MediationAd? ad)
    {
        LogClosed(nameof(MediationInterstitialOnAdClosedEvent), adUnit, ad);
        TriggerOnInterstitialAdClosed();
        Log.Warning("Interstitial Waiting Time -> " + Config.InterstitialDismissLoadAgainSeconds);
        After(Wait.RealSeconds(Config.InterstitialDismissLoadAgainSeconds), () => LoadInterstitial(adUnit));
    }
}
