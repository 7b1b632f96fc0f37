/*
 * Loads, shows, hides and replaces the banner ad through the mediation layer. A show request that
 * comes before the banner has loaded is remembered, and the load event carries it out. Hiding
 * withdraws such a request. A player who joins the adaptive group while a fixed banner is in use
 * gets it destroyed and a new one loaded.
 */
namespace Quendral3D.Game.Services;

public sealed partial class AdvertisementController
{
    private bool _isBannerLoaded;
    private bool _showBannerAfterLoad;
    /// <summary>
    /// Set when a load is requested, not when it completes; it records which kind of banner was
    /// asked for.
    /// </summary>
    private bool _isAdaptiveBannerLoaded;

    /// <summary>True while a banner is wanted on screen, whether or not one is there yet.</summary>
    public bool IsBannerShown { get; private set; }

    private static string BannerAdUnit => Outside.Settings["BannerAdUnit"];

    private static bool IsInAdaptiveBannerGroup => User.GetAdaptiveBannerLatestABStatus() == 1;

    public bool IsBannerShowAvailable() => Config.IsBannerActive && !IsAdsRemoved();

    public bool IsBannerLoadAvailable() => !IsAdsRemoved();

    public void ShowBanner(BannerPlacement placement)
    {
        // Placements other than these two have no level gate, which lets the load event repeat a
        // request with None.
        int unlockLevel = placement switch
        {
            BannerPlacement.Level => Config.BannerUnlockConfig.level,
            BannerPlacement.EndLevel => Config.BannerUnlockConfig.endLevel,
            _ => 0,
        };
        if (User.GetUserLevel() < unlockLevel || !IsBannerShowAvailable())
            return;
        // Recorded before the cross-promotion check, so the wish for a banner stands even while a
        // promotion keeps it off screen.
        IsBannerShown = true;
        if (CrossPromotion.IsCrossPromotionShowing)
            return;
        _showBannerAfterLoad = true;
        if (!_isBannerLoaded)
            return;
        SupportLog("Show Banner Ad");
        Mediation.SetBannerVisible(BannerAdUnit, true, Color.White);
    }

    public void HideBanner()
    {
        // Clearing the pending request as well keeps a banner that is still loading from appearing
        // after it was hidden.
        IsBannerShown = _showBannerAfterLoad = false;
        if (_isBannerLoaded)
            Mediation.SetBannerVisible(BannerAdUnit, false, Color.White.WithAlpha(0));
    }

    public void DestroyBanner()
    {
        // Hiding comes first because it acts only while the banner still counts as loaded.
        HideBanner();
        if (_isBannerLoaded)
            Mediation.DestroyBanner(BannerAdUnit);
        _isBannerLoaded = false;
    }

    /// <summary>Replaces the fixed banner for a player who has entered the adaptive group during this run.</summary>
    public void SwitchToAdaptiveBannerIfNecessary()
    {
        if (!IsMediationInitialized() || !IsInAdaptiveBannerGroup || _isAdaptiveBannerLoaded)
            return;
        Log.Warning("Destroying Banner!");
        DestroyBanner();
        // DestroyBanner has just cleared this flag; without it the new banner would load but stay
        // hidden.
        _showBannerAfterLoad = true;
        // The handler detaches itself after a banner's first load, so the replacement needs it
        // attached again.
        Mediation.Banner.Loaded = MediationBannerOnAdLoadedEvent;
        LoadBanner();
    }

    private static void MediationBannerOnAdLoadFailedEvent(string adUnit, AdError error) =>
        LogFailure(nameof(MediationBannerOnAdLoadFailedEvent), adUnit, error);

    private void RegisterBannerEvents()
    {
        Mediation.Banner.Loaded = MediationBannerOnAdLoadedEvent;
        Mediation.Banner.LoadFailed = MediationBannerOnAdLoadFailedEvent;
        Mediation.Banner.RevenuePaid = MediationOnAdRevenuePaidEvent;
    }

    private void LoadBanner()
    {
        if (IsBannerLoadAvailable())
            AfterBid("BiddingBannerSlot", BannerBidHeight, BannerAdUnit, CreateMediationBannerAd);
    }

    private void CreateMediationBannerAd()
    {
        // The group is read once, so the flag and the parameter sent agree. The parameter is set
        // before the load that is to use it.
        _isAdaptiveBannerLoaded = IsInAdaptiveBannerGroup;
        Mediation.SetExtraParameter(BannerAdUnit, "adaptive_banner", _isAdaptiveBannerLoaded ? "true" : "false");
        Mediation.Load(AdFormat.Banner, BannerAdUnit);
    }

    private void MediationBannerOnAdLoadedEvent(string adUnit, MediationAd? ad)
    {
        // Only a banner's first load counts: a refresh must not bring back one that was hidden.
        Mediation.Banner.Loaded = null;
        Prefs.SetString(LastSeenBannerSetting, LogLoaded(nameof(MediationBannerOnAdLoadedEvent), adUnit, ad).CreativeID);
        // Must precede ShowBanner, which returns early while the banner is not marked as loaded.
        _isBannerLoaded = true;
        if (_showBannerAfterLoad)
            ShowBanner(BannerPlacement.None);
    }
}
