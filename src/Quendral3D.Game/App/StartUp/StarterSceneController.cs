namespace Quendral3D.Game.App;

/// <summary>Runs the start-up chain: waits for the player record, then opens the menu.</summary>
public sealed class StarterSceneController(LoadingUI loadingUI, StarterOptimization optimization) : Node
{
    public const string LastUpdateVersionKey = "LastUpdateVersion";
    public const string LastUpdateTimestampKey = "LastUpdateTimestamp";

    /// <summary>The splash stays at least this long after start-up has ended, however early that is.</summary>
    public const float MinSplashSeconds = 0.5f;

    private const int LaunchMarkLength = 80;
    private const float MaxSplashSeconds = 2;

    protected override void OnStart()
    {
        WriteSupportLog(new string('-', LaunchMarkLength));
        NoteVersion();
        Controllers.NetworkController.Init();
        Controllers.UserController.InitUser(OnInitializeUser);
    }

    private static void WriteSupportLog(string line) => Controllers.SupportLogController.Log(line, typeof(StarterSceneController));

    private static void NoteVersion()
    {
        if (Prefs.GetString(LastUpdateVersionKey) == Outside.Version)
            return;

        Prefs.SetString(LastUpdateVersionKey, Outside.Version);
        Prefs.SetInt(LastUpdateTimestampKey, Controllers.TimeController.GetServerUTCTimestamp());
    }

    private void OnInitializeUser() => Run(PrepareGameInitialization());

    private IEnumerator<Wait> PrepareGameInitialization()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        Controllers.SyncController.Init();
        Controllers.BattlePassController.ClaimBattlePassChestVideosLeftOver();
        Controllers.UserController.IncreaseSessionCount();
        WriteSupportLog($"Session count: {Controllers.UserController.GetSessionCount()}");
        loadingUI.LoadingCompleted();
        Controllers.AdvertisementController.InitializeAdvertisement();

        // What start-up left behind is collected here, where a stall cannot be seen.
        GC.Collect(1);
        yield return Wait.NextFrame;

        // Within the splash's stay a frame's stall lets less time pass than it takes, so the renderer's warm-up, whose first step
        // stalls a frame, starts once the stay has begun and costs the launch hardly anything.
        var stay = Wait.Seconds(Math.Clamp(1 - (float)Time.Now, MinSplashSeconds, MaxSplashSeconds));
        After(Wait.NextFrame, optimization.WarmUpRenderer);
        yield return stay;
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU, true);
    }
}
