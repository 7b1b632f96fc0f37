/*
 * Assembles the services the game runs on and holds its HTTP calls back until the backend's fate
 * is known. Create hooks up crash reports, has BackendSetUp.Connect settle the backend's address,
 * and shares that address and one HTTP client among the services that need them. A call passes
 * through the optional wrapper from the options, then AfterStart, then DesktopHttpClient. The task
 * that Connect returns decides whether calls to the backend are sent or answered with null.
 */
namespace Quendral3D.Desktop;

/// <summary>Chooses the desktop implementation of every outside service.</summary>
internal static class DesktopServices
{
    /// <summary>Needs a running engine. A service that holds a resource releases it in <see cref="Runtime.AtShutdown"/>.</summary>
    public static PlatformServices Create(LaunchOptions options, Settings settings)
    {
        // Subscribed before the backend is connected, so that failures reported during the
        // connection are logged too.
        var crashReports = new LocalCrashReports(new Journal("crash-reports.log"));
        Failures.Reported += crashReports.LogException;

        var (backendUrl, listening) = BackendSetUp.Connect(options, settings);
        var http = CreateHttp(options, backendUrl, listening);
        // One instance fills both RemoteConfig and RemoteSettings below.
        var remoteConfig = new BackendRemoteConfig(http, backendUrl);

        var notifications = new DesktopNotifications(useNotifier: options.OpensBrowser);
        Runtime.AtShutdown(notifications.Dispose);
        return new PlatformServices
        {
            Settings = settings,
            Version = options.Version,
            BackendUrl = backendUrl,
            Http = http,
            Chat = new SocketIoChat(backendUrl),
            Authentication = new BackendAuthentication(http, backendUrl),
            Reachability = new BackendReachability(http, backendUrl),
            CountryLookup = new BackendCountryLookup(http, backendUrl, settings["CountryApiKey"]),
            AdvertisingId = new LocalAdvertisingId(),
            Analytics = new FileAnalytics(),
            Attribution = new FileAttribution(options.Links),
            Mediation = new HouseMediation(settings),
            Bidding = new HouseBidding(),
            Notifications = notifications,
            HelpDesk = new LocalHelpDesk(),
            Mail = new MailFiles(),
            Billboards = new HouseBillboards(),
            Browser = new DesktopBrowser(backendUrl, options.OpensBrowser),
            CrashReports = crashReports,
            Disk = new DesktopDisk(options.DataFolder),
            Haptics = new DesktopHaptics(),
            Store = new LocalStore(),
            Links = Scenes.Persistent.Add(new DesktopLinks(options.Links)),
            ShareSheet = new ClipboardShare(),
            Facebook = new LocalSocialProvider(AuthProviders.Facebook, "Facebook"),
            PlayGames = new LocalSocialProvider(AuthProviders.GooglePlayGames, "Google Play Games"),
            RemoteConfig = remoteConfig,
            RemoteSettings = remoteConfig,
            ShowsStartUpProblems = options.ShowsStartUpProblems,
        };
    }

    private static IHttpClient CreateHttp(LaunchOptions options, string backendUrl, Task<bool> backendListening)
    {
        var client = new DesktopHttpClient();
        Runtime.AtShutdown(client.Dispose);
        var afterStart = new AfterStart(client, backendUrl, backendListening);
        // The wrapper goes outside AfterStart, so it sees a call as soon as the game makes it,
        // even one that is held back or never sent.
        return options.WrapHttp?.Invoke(afterStart) ?? afterStart;
    }

    /// <summary>
    /// Holds each call until the backend has started, or has failed to. Once it has failed, a call to its address fails at once,
    /// as one to a backend out of reach does, rather than going to whatever else may listen there.
    /// </summary>
    private sealed class AfterStart(IHttpClient client, string backendUrl, Task<bool> listening) : IHttpClient
    {
        public void Send(HttpCall call, Action<HttpReply?> onComplete)
        {
            // For a backend given by address the task is complete from the outset, so calls go
            // straight on.
            if (listening.IsCompleted)
                Go();
            else
                Inbox.Await(listening, _ => Go());

            void Go()
            {
                // Reading Result does not block here, as Go runs only once the task is complete. A
                // start that faulted gives false rather than throwing, because Connect's
                // continuation checks for success first. Calls to other hosts are sent either way.
                if (listening.Result || !IsToBackend(call.Url))
                    client.Send(call, onComplete);
                else
                    Inbox.Post(() => onComplete(null));
            }
        }

        private bool IsToBackend(string url) =>
            url == backendUrl || url.StartsWith(backendUrl + "/", StringComparison.OrdinalIgnoreCase);
    }
}
