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
