namespace Quendral3D.Game.App;

/// <summary>The registry of the controllers that live for the whole run.</summary>
public sealed partial class ControllerManager : Node
{
    private const int FrameRate = 60;
    private const int SeedCount = 1000;

    /// <summary>The one live registry, if there is one.</summary>
    public static ControllerManager? Instance { get; private set; }

    /// <summary>Starts over from the starter scene with fresh controllers.</summary>
    [Named]
    public void RestartGame()
    {
        // The scene goes first: its views unsubscribe from the controllers as they are destroyed.
        Scenes.Active.DestroyChildren();
        Destroy();
        Instance = null;
        Scenes.Load(GameConstants.TOKEN_SCENE_NAME_STARTER);
    }

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false })
        {
            Log.Error("ControllerManager already exist!!");
        }
        else
        {
            Instance = this;
            KeepAcrossScenes();
            Runtime.AtShutdown(() => Instance = null);
        }

        // A released game keeps the development logger silent, whatever an earlier run in this process left behind.
        VeskLogController.IsLoggingEnabled = false;
        EventSystemController = new EventSystemController();
        InterstitialController = new InterstitialController();
        SELeaderboardController = new SELeaderboardController();
        EventCycleController = new EventCycleController();
        ApplyAppropriateGameSettings();
        ConfigController.Init();
    }

    private static void ApplyAppropriateGameSettings()
    {
        Runtime.RunInBackground = false;
        Runtime.TargetFrameRate = FrameRate;
        Screen.NeverSleeps = true;
        Rng.Seed(Rng.HostSeed is null ? Time.LocalNow.Millisecond : Rng.Fork().Next(SeedCount));
        ReArrangeGameResolution();
    }

    /// <summary>
    /// A phone draws its 3D at fewer pixels than a wide screen has, to spare its battery; a desktop window draws it at its own, since
    /// a heap drawn smaller and stretched shows soft toys on the very screens large enough to show them sharp.
    /// </summary>
    private static void ReArrangeGameResolution()
    {
        Log.Info($"Original Resolution width: {Screen.Width}, height {Screen.Height}");
        Screen.SceneRenderScale = 1;
    }
}
