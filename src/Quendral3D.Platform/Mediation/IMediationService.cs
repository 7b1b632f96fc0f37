namespace Quendral3D.Platform;

/// <summary>Loads and shows ads of three formats. A callback never arrives inside the call that caused it.</summary>
public interface IMediationService
{
    event Action? Initialized;

    string PlatformName { get; }

    bool IsInitialized { get; }

    /// <summary>Whether the service has a consent flow of its own to offer in place of the game's privacy popup.</summary>
    bool HasConsentFlow { get; }

    void ShowConsentFlow();

    string UserId { get; set; }

    AdCallbacks Banner { get; }

    AdCallbacks Interstitial { get; }

    AdCallbacks Rewarded { get; }

    void Initialize(MediationConfig config);

    void SetExtraParameter(string adUnitId, string key, string value);

    /// <summary>Loads an ad; a banner is created hidden at the bottom centre of the screen.</summary>
    void Load(AdFormat format, string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows a loaded interstitial or rewarded video.</summary>
    void Show(string adUnitId, string placement);

    void SetBannerVisible(string adUnitId, bool visible, Color background);

    void DestroyBanner(string adUnitId);

    void ShowDebugger();
}

/// <summary>The kinds of ad.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded }

/// <summary>What the mediation service is started with.</summary>
public sealed record MediationConfig(string SdkKey, IReadOnlyDictionary<string, string> ExtraParameters, IReadOnlyList<string> Keywords);

/// <summary>One loaded ad; its revenue is in US dollars.</summary>
public sealed record MediationAd(string AdUnitId, AdFormat Format, string NetworkName, string CreativeIdentifier, double Revenue)
{
    public string Placement { get; init; } = "";
}

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Message);

/// <summary>The listeners of one ad format. Each is given the ad unit id first.</summary>
public sealed class AdCallbacks
{
    public Action<string, MediationAd?>? Loaded { get; set; }
    public Action<string, AdError>? LoadFailed { get; set; }
    public Action<string, MediationAd?>? Displayed { get; set; }
    public Action<string, AdError>? DisplayFailed { get; set; }
    public Action<string, MediationAd?>? RevenuePaid { get; set; }
    public Action<string, MediationAd?>? RewardReceived { get; set; }
    public Action<string, MediationAd?>? Hidden { get; set; }

    public void Clear() => (Loaded, LoadFailed, Displayed, DisplayFailed, RevenuePaid, RewardReceived, Hidden) =
        (null, null, null, null, null, null, null);
}
