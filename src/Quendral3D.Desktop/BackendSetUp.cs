using System.Net;
using System.Net.Sockets;
using Quendral3D.Backend;

namespace Quendral3D.Desktop;

/// <summary>Gives a launch its backend: the one it was pointed at, or one of its own inside the process.</summary>
public static class BackendSetUp
{
    public static BackendOptions OptionsFor(string dataFolder, Settings settings) =>
        new(dataFolder, Content.Root, settings["HashPepper"], settings["CountryApiKey"])
        {
            SurveyApiKey = settings["SurveyApiKey"],
            SurveyLinkKey = settings["SurveyLinkKey"],
            ChatKey = settings["ChatKey"],
            ChatIV = settings["ChatIv"],
            AdminKey = settings["AdminKey"],
            SealKey = settings["SealKey"],
            TrustedProxies = TrustedProxiesIn(settings["TrustedProxies"]),
            HasComputerPlayers = !settings["ComputerPlayers"].Equals("false", StringComparison.OrdinalIgnoreCase),
            Limits = settings["BoundsPerAddress"].Equals("false", StringComparison.OrdinalIgnoreCase)
                ? ClientLimits.OneAddressForAll
                : ClientLimits.Default,
            OnError = fault => Log.Alert($"Backend: {fault.Message}"),
        };

    /// <summary>Proxies whose forwarded address is taken: addresses or networks such as 10.0.0.0/8, apart by commas or spaces.</summary>
    /// <exception cref="LaunchException">An entry is neither.</exception>
    public static List<IPNetwork> TrustedProxiesIn(string setting) =>
        [.. setting.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ProxyNetwork)];

    /// <summary>
    /// The origin the game talks to, and what its calls wait for before they go: a backend of its own starts on another core, which
    /// takes about as long as the first logo frame and may as well go on meanwhile. The task tells whether calls to the origin may
    /// go out at all. Needs a running engine.
    /// </summary>
    internal static (string Url, Task<bool> Listening) Connect(LaunchOptions options, Settings settings)
    {
        string url = (options.BackendUrl ?? settings["BackendUrl"]).TrimEnd('/');
        if (url.Length == 0)
            return StartOwn(options, settings);

        return DesktopHttpClient.IsAllowed(url)
            ? (url, Task.FromResult(true))
            : throw new LaunchException($"The backend's address must start with https://, or with http:// for this machine: {url}");
    }

    /// <summary>
    /// The port is chosen first, so that the address is known before the server listens. Should another program take it in the
    /// moment between, the server cannot start, and the game plays offline as it does whenever that happens: its calls to the
    /// address are then never sent, for whatever listens there is not its backend.
    /// </summary>
    private static (string Url, Task<bool> Listening) StartOwn(LaunchOptions launch, Settings settings)
    {
        var options = OptionsFor(launch.DataFolder, settings) with { Clock = Time.Provider, Seed = launch.Seed };
        options = options with { Port = FreePort(options.Address) };
        var started = Task.Run(() =>
        {
            var server = new BackendServer(options);
            try
            {
                server.Start();
                if (server.DatabaseRecovery is { } recovery)
                    Log.Alert($"Backend: {recovery}");
            }
            catch (BackendStartException problem)
            {
                Log.Alert($"Playing offline, as the backend could not start: {problem.Message}");
            }

            return server;
        });
        // A fault other than a failed start is reported like any other; the game then plays offline as well.
        Inbox.Await(started, _ => { });
        Runtime.AtShutdown(() =>
        {
            Task.WaitAny(started);
            if (started.IsCompletedSuccessfully)
                started.Result.Dispose();
        });
        var listening = started.ContinueWith(start => start.IsCompletedSuccessfully && start.Result.IsRunning, TaskScheduler.Default);
        return ($"http://{new IPEndPoint(options.Address, options.Port)}", listening);
    }

    private static IPNetwork ProxyNetwork(string entry)
    {
        if (IPNetwork.TryParse(entry, out var network))
            return network;
        // An address is written out in full: the parser would also take "10" for 0.0.0.10.
        if ((entry.Contains('.') || entry.Contains(':')) && IPAddress.TryParse(entry, out var address))
            return new IPNetwork(address, address.GetAddressBytes().Length * 8);

        throw new LaunchException($"TrustedProxies holds \"{entry}\", which is neither an IP address nor a network such as 10.0.0.0/8.");
    }

    private static int FreePort(IPAddress address)
    {
        var probe = new TcpListener(address, 0);
        probe.Start();
        try
        {
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        finally
        {
            probe.Stop();
        }
    }
}
