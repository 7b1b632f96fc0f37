using Quendral3D.Backend;

namespace Quendral3D.Desktop;

/// <summary>Gives a launch its backend: the one it was pointed at, or one of its own inside the process.</summary>
public static class BackendSetUp
{
    /// <summary>Nothing can listen on port 0, so every call fails at once.</summary>
    private const string OfflineUrl = "http://127.0.0.1:0";

    public static BackendOptions OptionsFor(string dataFolder, Settings settings) =>
        new(dataFolder, Content.Root, settings["HashPepper"], settings["CountryApiKey"])
        {
            SurveyApiKey = settings["SurveyApiKey"],
            SurveyLinkKey = settings["SurveyLinkKey"],
            ChatKey = settings["ChatKey"],
            ChatIV = settings["ChatIv"],
            AdminKey = settings["AdminKey"],
            HasComputerPlayers = !settings["ComputerPlayers"].Equals("false", StringComparison.OrdinalIgnoreCase),
            Limits = settings["BoundsPerAddress"].Equals("false", StringComparison.OrdinalIgnoreCase)
                ? ClientLimits.OneAddressForAll
                : ClientLimits.Default,
            OnError = fault => Log.Warning($"Backend: {fault.Message}"),
        };

    /// <summary>The origin the game talks to. Needs a running engine.</summary>
    internal static string Connect(LaunchOptions options, Settings settings)
    {
        string url = (options.BackendUrl ?? settings["BackendUrl"]).TrimEnd('/');
        if (url.Length == 0)
            return StartOwn(options.DataFolder, settings);

        return DesktopHttpClient.IsAllowed(url)
            ? url
            : throw new LaunchException($"The backend's address must start with https://, or with http:// for this machine: {url}");
    }

    private static string StartOwn(string dataFolder, Settings settings)
    {
        var server = new BackendServer(OptionsFor(dataFolder, settings) with { Clock = Time.Provider });
        try
        {
            server.Start();
            Runtime.AtShutdown(server.Dispose);
            return server.Url;
        }
        catch (BackendStartException problem)
        {
            Log.Warning($"Playing offline, as the backend could not start: {problem.Message}");
            return OfflineUrl;
        }
    }
}
