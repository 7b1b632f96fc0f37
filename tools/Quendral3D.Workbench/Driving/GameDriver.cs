using Quendral3D.Desktop;

namespace Quendral3D.Workbench.Driving;

/// <summary>Plays the real game on the headless host, in a temporary data folder, with a pinned clock and seed.</summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>A Wednesday at noon.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 1, 14, 12, 0, 0, TimeSpan.Zero);

    private HeadlessHost? _host;

    /// <summary>Prepares a game without launching it, so that its files or options can be set first.</summary>
    public GameDriver(int seed = 1, DateTimeOffset? start = null)
    {
        Clock = new ManualClock(start ?? DefaultStart);
        string dataFolder = Directory.CreateTempSubdirectory("quendral-").FullName;
        Options = new LaunchOptions { DataFolder = dataFolder, Seed = seed, OpensBrowser = false };
    }

    public ManualClock Clock { get; private init; }

    /// <summary>What the next launch uses.</summary>
    public LaunchOptions Options { get; set; }

    /// <summary>The screen of the next launch, in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (540, 960);

    /// <summary>Off by default, because from level 10 the announcement would stand in the way of every visit to the menu.</summary>
    public bool GetsProfileAnnouncement { get; init; }

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("The game is not running.");

    private static string Whereabouts =>
        $"{Scenes.Active.Name} {ControllerManager.Instance?.PopupController.GetCurrentActivePopup()?.Name}";

    /// <summary>A new player standing in the menu.</summary>
    public static GameDriver InMenu(int seed = 1) => new GameDriver(seed).LaunchToMenu();

    /// <summary>A new player in the menu, taken a step further. A failed step disposes of the game, which the caller never gets.</summary>
    private static GameDriver FromMenu(int seed, Func<GameDriver, GameDriver> step)
    {
        var game = InMenu(seed);
        try
        {
            return step(game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the engine alone, with no game on it.</summary>
    public GameDriver StartEngine()
    {
        _host = new HeadlessHost(Options.DataFolder, Clock, Options.Seed ?? 0, ScreenSize.Width, ScreenSize.Height, Options.ContentFolder);
        return this;
    }

    /// <summary>Starts the game and returns before its first frame.</summary>
    public GameDriver Launch()
    {
        StartEngine();
        GameLauncher.Launch(WithBackend(Options));
        return this;
    }

    public GameDriver LaunchToMenu()
    {
        try
        {
            Launch().WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
            if (!GetsProfileAnnouncement)
                Controllers.UserController.SetPlayerSeenProfile();
            return this;
        }
        catch
        {
            // The caller never gets the driver to dispose, and a running engine would fail every later test.
            Runtime.Shutdown();
            throw;
        }
    }

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        var host = _host;
        _host = null;
        host?.Dispose();
    }

    /// <summary>Quits, stays away for a while and comes back to the menu.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        LaunchToMenu();
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Host.Frame();
    }

    /// <summary>Lets the game run. Long spans take longer frames, which a waiting player would not notice.</summary>
    public void Pass(double seconds)
    {
        const double LongSpanSeconds = 10, LongFrameSeconds = 0.1;
        double frame = seconds > LongSpanSeconds ? LongFrameSeconds : HeadlessHost.FrameSeconds;
        for (int i = Maths.CeilToInt(seconds / frame - 1e-4); i > 0; i--)
            Host.Frame(frame);
    }

    /// <summary>Leaves the window for a while: real time and the clocks move, game time does not.</summary>
    public void StepAway(TimeSpan away)
    {
        Host.SetFocus(false);
        Host.Frame(away.TotalSeconds);
        Host.SetFocus(true);
        Frames();
    }

    public void WaitUntil(Func<bool> condition, double limitSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (double waited = 0; !condition(); waited += HeadlessHost.FrameSeconds)
        {
            if (waited > limitSeconds)
                throw new TimeoutException($"Waited {limitSeconds} s in {Whereabouts} for: {description}");
            if (SitsThroughInterstitials && ControllerManager.Instance?.AdvertisementController.IsInterstitialShown == true)
                SitThroughAd();
            Host.Frame();
        }
    }

    /// <summary>Waits until a scene is open and its curtain has lifted.</summary>
    public void WaitForScene(string name)
    {
        WaitUntil(() => Scenes.Active.Name == name && ControllerManager.Instance?.SceneLoadingController.IsSwitching != true,
            description: name);
        Frames();
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            CleanUp();
        }
    }
}
