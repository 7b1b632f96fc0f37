namespace Quendral3D.Platform;

/// <summary>Every outside service the game calls. Each has its interface and desktop implementation in a folder of its own.</summary>
public sealed class PlatformServices
{
    public required Settings Settings { get; init; }

    /// <summary>The application's three-part version.</summary>
    public required string Version { get; init; }

    /// <summary>The backend's origin, without a final slash. Join paths to it as text: some begin with two slashes.</summary>
    public required string BackendUrl { get; init; }

    public required IHttpClient Http { get; init; }

    public required IChatService Chat { get; init; }

    public required IAuthenticationService Authentication { get; init; }

    public required IReachability Reachability { get; init; }

    public required ICountryLookup CountryLookup { get; init; }

    public required IAdvertisingId AdvertisingId { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required IMediationService Mediation { get; init; }

    public required IBiddingService Bidding { get; init; }

    public required INotificationService Notifications { get; init; }

    public required IHelpDesk HelpDesk { get; init; }

    public required IMailService Mail { get; init; }

    public required IBillboardService Billboards { get; init; }

    public required IBrowser Browser { get; init; }

    public required ICrashReports CrashReports { get; init; }

    public required IDisk Disk { get; set; }

    public required IHaptics Haptics { get; init; }

    public required IStore Store { get; init; }

    public required ILinks Links { get; init; }

    public required IShareSheet ShareSheet { get; init; }

    public required ISocialProvider Facebook { get; init; }

    public required ISocialProvider PlayGames { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IRemoteSettings RemoteSettings { get; init; }

    /// <summary>
    /// True when nobody may read standard error, as when the game was started from a desktop rather than a terminal: what went
    /// wrong at start is then shown in the window too.
    /// </summary>
    public bool ShowsStartUpProblems { get; init; }
}
