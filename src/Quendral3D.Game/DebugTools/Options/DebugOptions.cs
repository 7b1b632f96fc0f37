using System.Globalization;

namespace Quendral3D.Game.DebugTools;

/// <summary>
/// What a developer can do to the running game. It is older than the registry and outlives a restart of it, so it looks the
/// controllers up at each use. Nothing of it is saved.
/// </summary>
public sealed partial class DebugOptions
{
    public const string LogFile = "Logs/debug.txt";

    private const int TestLevel = -100;
    private const long SecondsPerMinute = 60, SecondsPerHour = 3600, SecondsPerDay = 86400;

    private static DebugOptions? _current;

    private FPSDisplay? _fpsDisplay;
    private MemoryDisplay? _memDisplay;

    private DebugOptions() => Runtime.AtShutdown(() => (_current, TargetPack) = (null, default));

    /// <summary>Raised with the name of a property that an option has changed on the side.</summary>
    public event Action<string>? PropertyChanged;

    public static DebugOptions Current => _current ??= new DebugOptions();

    public string CurrentTime =>
        Controllers.TimeController.GetServerUTCDateTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public int Days { get; set; }

    public int Hours { get; set; }

    public int Minutes { get; set; }

    public bool AlwaysShowInterstitial { get; set; }

    public bool AlwaysSpawnBillboardItem { get; set; }

    /// <summary>The art set that <see cref="SetFlashSale"/> forces; empty leaves it to the configuration.</summary>
    public string FlashSaleName { get; set; } = "";

    private static UserController User => Controllers.UserController;

    private static GamePlaySceneController? Play => Scenes.Find<GamePlaySceneController>();

    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(propertyName);

    /// <summary>Sets the clock's offset, replacing the last one.</summary>
    public void MoveClock()
    {
        long offset = Days * SecondsPerDay + Hours * SecondsPerHour + Minutes * SecondsPerMinute;
        if (Time.UtcNow.ToUnixTimeSeconds() + offset is < 0 or > int.MaxValue)
        {
            Log.Warning("The clock cannot move that far: timestamps run from 1970 to 2038.");
            return;
        }

        Controllers.TimeController.SetDebugTime((int)offset);
        OnPropertyChanged(nameof(CurrentTime));
        Controllers.EventSystemController.SendEvent(new DebugTimeUpdatedEvent());
    }

    /// <summary>Goes back to the level before this one, which is the one just won.</summary>
    // Kept: "Restart Level" steps back one level before it opens the board, as testers are used to.
    public void RestartLevel()
    {
        UserLevel = Math.Max(UserLevel - 1, 1);
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY, openWithFadeAnim: false);
    }

    public void Decrease60Seconds() => Play?.DecreaseCountdownSeconds(60, updateCountdownText: false);

    public void Decrease180Seconds() => Play?.DecreaseCountdownSeconds(180, updateCountdownText: false);

    public void FinishLevel()
    {
        if (Play is not { CurrentState: GameStates.InGame } play)
            return;

        if (Controllers.SeasonalEventController.IsEventActive())
            play.AddEventMatches(play.PairMatchController.GetRemainingMatchCount());
        play.FinishGame(isWin: true);
    }

    public void OpenTestLevel()
    {
        EarnPacks(upTo: AllPacks.Max(), lastEarned: PairMatchPacks.Pack37);
        UserLevel = TestLevel;
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
    }

    public void InitResourceViewer() => ResourceViewerController.Toggle();

    public void InitFPSDisplay() => Toggle(ref _fpsDisplay, Scenes.Persistent);

    public void InitMemoryDisplay() => Toggle(ref _memDisplay, Scenes.Active);

    public void ShowLevelChestRewardPopup() => Controllers.QuestController.ShowReachLevelQuestPopup();

    public void ShowStarChestRewardPopup() => Controllers.QuestController.ShowCollectStarQuestPopup();

    public void ShowQuestPopup() => Controllers.QuestController.ShowReachLevelQuestPopup();

    public void ShowMediationDebugger() => Outside.Mediation.ShowDebugger();

    public void ShowInterstitial() => Controllers.AdvertisementController.ShowInterstitial("Debug");

    public void ShowRewarded() => Controllers.AdvertisementController.ShowRewardedVideo("Common");

    public void TestLocalNotification() => VeskLocalNotificationController.Instance.ScheduleNotificationAfter(
        "Quendral 3D", "❤️ Life is Full ❤️", id: 1, data: "Test", TimeSpan.FromSeconds(10), repeat: false);

    public void CheckATTStatusOnOldVersions() => Log.Warning($"ATT Status -> {VeskATTExtension.GetATTStatus()}");

    public void CrashGame() => throw new InvalidOperationException("Test Crash");

    public void FlashSaleRefreshPurchaseLimit() => Controllers.SpecialOfferController.RefreshPurchaseLimit();

    public void SetFlashSale()
    {
        Controllers.SpecialOfferController.OverrideName = FlashSaleName;
        Controllers.SpecialOfferController.ShowFlashSalePopup();
    }

    /// <summary>Writes the log into the data folder and copies the file's path to the clipboard.</summary>
    public void SaveLogs()
    {
        string path = DataFolder.PathOf(LogFile);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, string.Concat(
                Log.Entries.Select(entry => $"{entry.Type} : {entry.Message} : count: {entry.Count}\n{entry.StackTrace}\n\n")));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the log: {failure.Message}");
            return;
        }

        Clipboard.Text = path;
        Log.Info($"Saved {LogFile} and copied its path to the clipboard.");
    }

    private static void Toggle<T>(ref T? window, Node parent) where T : Node, new()
    {
        if (window is { IsDestroyed: false })
            window.Destroy();
        else
            window = parent.Add(new T());
    }
}
