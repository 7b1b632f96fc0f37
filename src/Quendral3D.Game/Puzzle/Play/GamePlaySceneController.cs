/*
 * Takes a level from an empty scene to running play. PrepareGame resets the attempt, looks for a
 * saved board, loads the level and sets it up fresh or from the save, then opens it as a tutorial
 * or a timed level. Both routes lead to StartGame, which enters the InGame state and shows the
 * goals; when that is done, OnShowUIComplete starts the matching and either the clocks or the
 * tutorial. RestartGame clears the scene and takes the same path again. The attempt's figures are
 * kept in LevelTrackingStats, which is replaced with each reset.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>Runs one level from its preparation to its end: the clock, the score, the win, the loss and what follows them.</summary>
public sealed partial class GamePlaySceneController(GameplayScene scene) : Node
{
    public const string UnplayableMessage = "This level cannot be loaded.\nNo life was spent. Reinstalling the game mends it.";

    private const float AfterInterstitialWaitSeconds = 1;

    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(GamePlaySceneController));
    private Dictionary<string, int> _powerUpsUsed = [];
    private Routine? _interstitialWait;
    /// <summary>
    /// Stays at 1 from the reset of an attempt until StartGame reads the multiplier in force.
    /// </summary>
    private float _seasonalEventMultiplier = 1;
    private bool _startedWithEventRVBoostActive;
    private bool _startedWithEventIAPBoostActive;

    public GameStates CurrentState { get; private set; }

    /// <summary>Setting it stops or restarts game time.</summary>
    public bool IsGamePaused
    {
        get;
        set
        {
            field = value;
            Time.Scale = value ? 0 : 1;
        }
    }

    /// <summary>What the current attempt has produced so far.</summary>
    public LevelTrackingStats LevelTrackingStats { get; private set; } = new();

    public LevelController LevelController => scene.LevelController;

    public PairMatchController PairMatchController => scene.Board.PairMatchController;

    public ScavengerHuntGoalController ScavengerHuntGoalController => scene.ScavengerHuntGoalController;

    public GameplayUI GameplayUI => scene.GameplayUI;

    public Camera GameCamera => scene.Board.Camera;

    private static UserController User => Controllers.UserController;

    private static DifficultyHelperDTO Difficulty => Controllers.ConfigController.DifficultyHelperConfig;

    private static bool IsScavengerLevel => Controllers.SessionDataController.LevelType == LevelController.LevelType.Scavenger;

    private LevelDTO Level => LevelController.CurrentLevel;

    private InputController InputController => scene.Board.InputController;

    private CountdownBarUI CountdownBarUI => GameplayUI.CountdownBarUI;

    private GameplayStarBarUI StarBarUI => GameplayUI.GameplayStarBarUI;

    [Named]
    public Vector2 GetGameplayCanvasSafeAreaRectTransformSize() => scene.GameplayCanvas.Rect.Size;

    /// <summary>The point of the canvas that is seen over a point of the board.</summary>
    public Vector2 InverseGameplayWorldPositionToCanvasWorldPosition(Vector3 point) =>
        CommonUtil.WorldPositionToCanvasPosition(scene.GameplayCanvas, point, GameCamera);

    /// <summary>Starts play on the prepared board, fresh or resumed from a snapshot.</summary>
    public void StartGame(bool magnetUsed, bool timerUsed, Progress? progress)
    {
        LogForSupport($"Level Started: {User.GetUserLevel()}");
        // The boosters that acted before play are entered here, after InitializeGameVariables has
        // emptied the tally. Resumed boards and tutorials pass false for both, so nothing is added
        // for them.
        if (timerUsed)
            CountPreLevelPowerUp(PowerUpTypes.ExtraTime, Difficulty.timerCalcTime);
        if (magnetUsed)
            CountPreLevelPowerUp(PowerUpTypes.Magnet, Difficulty.magnetCalcTime);

        RegisterEvents();
        _seasonalEventMultiplier = Controllers.SeasonalEventController.GetTotalMatchMultiplier();
        CurrentState = GameStates.InGame;

        // Its life is taken, so the board is kept from the start.
        SaveCurrentProgressData();

        // The goal preview takes a while, in which the player may already have left this attempt.
        var attempt = LevelTrackingStats;
        GameplayUI.ShowInGameUI(Level, progress, () =>
        {
            // InitializeGameVariables makes a new stats object, so comparing references shows
            // whether a restart has come in between. The state check covers an attempt that ended
            // without a restart.
            if (attempt == LevelTrackingStats && CurrentState == GameStates.InGame)
                OnShowUIComplete();
        });
    }

    /// <summary>Clears the scene and prepares the player's level in it.</summary>
    public void RestartGame()
    {
        // What the last attempt left in the scene goes first, because PrepareGame builds the next
        // level on the same board.
        scene.CrownRushUfoController.DestroyCrownRushUfo();
        scene.PreLevelPowerUpController.DestroyPreLevelPowerUps();
        LevelController.DestroyLevel();
        PairMatchController.DestroyPairMatch();
        PrepareGame();
    }

    protected override void OnCreate()
    {
        // The board gets functions instead of values, since the answers change as play goes on.
        PairMatchController.SecondsInLevel = () => SecondsInLevel;
        // Before play the goals are read from the level's record; from then on the goal controller
        // answers, as it follows the goals during play.
        PairMatchController.GoalKinds =
            () => CurrentState == GameStates.BeforeGame ? Level.goalItems : ScavengerHuntGoalController.GetGoalItemTypes();
        PairMatchController.OnEventMatchesRemoved += AddEventMatches;
        Combo.IsHeld = () => IsHeldByInterstitial;
        Combo.RankReached += PayComboRank;
    }

    protected override void OnStart()
    {
        LogForSupport("Current Game Screen -> Gameplay");
        Controllers.GadsmeController.RegisterGameCamera(GameCamera);
        Controllers.AdvertisementController.ShowBanner(BannerPlacement.Level);
        // This prepares the first attempt after the scene opens; later ones in the same scene come
        // through RestartGame.
        PrepareGame();
    }

    protected override void OnDestroy()
    {
        UnregisterEvents();
        // The time scale is global and outlasts this node, so leaving while paused would otherwise
        // keep game time stopped in the next scene.
        IsGamePaused = false;
    }

    private static void LogForSupport(string message) => Controllers.SupportLogController.Log(message, typeof(GamePlaySceneController));

    private static RenderQuality QualityFor(PerformanceLevel level) => level switch
    {
        PerformanceLevel.Low => RenderQuality.Low,
        PerformanceLevel.High => RenderQuality.High,
        _ => RenderQuality.Medium,
    };

    private static void NoteFirstAttempt()
    {
        if (User.GetSessionsAtFirstLevelAttempt() == 0)
            User.SetSessionsAtFirstLevelAttempt();
    }

    private void PrepareGame()
    {
        InitializeGameVariables();
        CurrentState = GameStates.BeforeGame;
        // A save without items is treated like no save at all, and the level starts fresh.
        var progress = LoadCurrentProgressData() is { ProgressItems.Count: > 0 } saved ? saved : null;
        int level = User.GetUserLevel();
        // Loading comes before the life is taken, so a failure can return to the menu without a
        // charge. The steps below read Level and rely on this having succeeded.
        if (!LevelController.LoadLevel(level))
        {
            LeaveUnplayable();
            return;
        }

        // A resumed board took its life when it first began; closing the game in between must not cost a second one.
        if (progress is null)
            Controllers.LifeController.LooseLife(1);

        GameplayUI.ShowBeforeGameUI(level);
        // A resumed board keeps the type it was saved with; a fresh one takes the type in the
        // level's record.
        Controllers.SessionDataController.LevelType = progress?.LevelType ?? Level.levelType;
        PairMatchController.PreparePairMatchGameArea(level, Level.levelType);
        if (progress is null)
            PrepareFreshLevel();
        else
            PrepareResumedLevel(progress);
        AnnounceCollectedItems();
        RefreshEventScore();

        // This needs the items in place, so it has to follow the fresh or resumed preparation
        // above.
        PairMatchController.PreparePairMatch(level, LevelController.LevelGeneratorController.GetInstantiatedPairMatchItemList());
        Controllers.AdvertisementController.SwitchToAdaptiveBannerIfNecessary();
        scene.Board.CameraFollowController.PrepareCamera();
        InputController.SetInputDetectionStatus(true);

        // Both openings end in StartGame, the timed one after a wait for any advertisement.
        if (Level.isTutorialLevel)
            OpenTutorialLevel(progress);
        else
            OpenTimedLevel(progress);
    }

    /// <summary>Goes back to the menu, and says why, when the level's record cannot be had; nothing has been spent on it.</summary>
    private static void LeaveUnplayable()
    {
        LogForSupport("The level's record cannot be loaded");
        Controllers.PopupController.ShowMessageInMenu(UnplayableMessage);
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU);
    }

    private void InitializeGameVariables()
    {
        _startedWithEventRVBoostActive = Controllers.SeasonalEventController.IsRVBoosterActive();
        _startedWithEventIAPBoostActive = Controllers.SeasonalEventController.IsIAPMultiplierPurchased();
        Controllers.SessionDataController.GamePlayAmount++;
        Screen.SceneQuality = QualityFor(Controllers.PerformanceController.CurrentPerformanceLevel);

        // A routine surviving from the last attempt could still run its callback, such as the
        // celebration after the star count, in the middle of the new one.
        StopAllRoutines();
        // Ending the shake puts the camera back at its resting position before PrepareGame sets it
        // up for the new board.
        StopShakeScreenSequence(completeSequence: true);
        // StartGame registers the events again, so they are dropped here to keep a restart from
        // handling them twice.
        UnregisterEvents();
        _lateNotices.Clear();
        Combo.Reset();
        Controllers.AudioController.ResetStarCollectPitch();
        ScavengerHuntGoalController.ResetPreviewUI();

        // A restart can come from the pause popup with game time stopped, and the new attempt
        // needs it running.
        IsGamePaused = false;
        LevelTrackingStats = new LevelTrackingStats();
        TickSeconds = Difficulty.TickSeconds(User.GetHelperTier());
        WithoutMatchSeconds = 0;
        _seasonalEventMultiplier = 1;
        FailType = default;
        _powerUpsUsed = [];
        _isInterstitialShown = false;
        _isBordersNarrowed = false;
    }

    private void PrepareFreshLevel()
    {
        // The item list counted below is filled by this call, so it has to come first.
        LevelController.PrepareLevel();
        CurrentCountdownSeconds =
            Difficulty.StartSeconds(Level.levelTime, Controllers.ConfigController.LevelTimeMultiplier, User.GetUserDifficultyTier());
        // Kept as the fixed starting point, because CurrentCountdownSeconds falls during play and
        // a win reports the difference between the two.
        LevelTrackingStats.calculatedStartLevelTime = CurrentCountdownSeconds;
        LevelTrackingStats.itemStartCount = LevelController.LevelGeneratorController.GetInstantiatedPairMatchItemList().Count;
        LevelTrackingStats.startingGoalItems = Level.goalItems.ConvertAll(kind => kind.ToString());
    }

    private void OpenTutorialLevel(Progress? progress)
    {
        // A tutorial has no countdown: OnShowUIComplete shows the tutorial where a timed level
        // would start its clocks. It also goes straight to StartGame, with no crown rush, boosters
        // or advertisement.
        CountdownBarUI.HideCountdown();
        StarBarUI.PrepareGameplayStarBarUI();
        scene.TutorialController.PrepareTutorial(Level.tutorialItems, Level.tutorialSteps);
        if (progress is null)
            SendLevelStartEvent();
        StartGame(magnetUsed: false, timerUsed: false, progress);
    }

    private void OpenTimedLevel(Progress? progress)
    {
        StarBarUI.PrepareGameplayStarBarUI();
        // A resumed attempt brings the stars it had already earned, so the bar has to show them
        // from the start.
        StarBarUI.SetCollectedStarCount(LevelTrackingStats.earnedStarCount);
        TakeCrownRushTier(isResumed: progress is not null);
        // A player who has chosen boosters for this level is not shown the advertisement.
        if (User.GetLastSelectedPreLevelPowerUps().Count == 0)
            Controllers.InterstitialController.ShowInterstitial(InterstitalType.LevelStart, "LevelStart");

        CountdownBarUI.PrepareCountdown();
        Controllers.StreakEventController.LevelStarted();
        // A fresh board goes through the head start, which hands StartGame on as its callback. A
        // resumed one skips it, so the crown rush and boosters do not act on it a second time.
        WaitForInterstitialClose(progress is null ? ApplyHeadStart : () => StartGame(magnetUsed: false, timerUsed: false, progress));
    }

    /// <summary>The tier moves from the player into the level; only a win gives it back, raised.</summary>
    private void TakeCrownRushTier(bool isResumed)
    {
        // A resumed attempt already holds its tier in the saved stats, and the player's own was
        // reset when the attempt first took it.
        if (!isResumed)
            LevelTrackingStats.crownRushTier = User.GetCrownRushTier();
        Controllers.SessionDataController.CurrentCrownRushTier = LevelTrackingStats.crownRushTier;
        Controllers.CrownRushController.ResetLaserRushTier();

        string message = $"Current Crown Rush Tier: {LevelTrackingStats.crownRushTier}";
        Log.Warning(message);
        LogForSupport(message);
    }

    /// <summary>The crown rush and then the chosen boosters act on a fresh board before play starts.</summary>
    private void ApplyHeadStart()
    {
        // The boosters are prepared in the crown rush's completion callback, so the two do not
        // work on the board at the same time.
        scene.CrownRushUfoController.PrepareCrownRushUfo();
        scene.CrownRushUfoController.StartUseCrownRushUfo(Controllers.SessionDataController.CurrentCrownRushTier, () =>
        {
            scene.PreLevelPowerUpController.PreparePreLevelPowerUps();
            scene.PreLevelPowerUpController.StartUsePreLevelPowerUps(StartGame);
            SendLevelStartEvent();
        });
    }

    private void OnShowUIComplete()
    {
        // The score was first shown while the multiplier stood at 1; StartGame has since read the
        // real one.
        RefreshEventScore();
        if (Level.isTutorialLevel)
            scene.TutorialController.ShowTutorial();
        else
            StartClocks();

        NoteFirstAttempt();
        Controllers.SeasonalEventController.SaveStartOfLevelBonusMultiplier();
        LevelController.StartLevel();
        PairMatchController.StartPairMatch();

        // A board saved while an item flew into the last free slot comes back with that failure still owed.
        if (!PairMatchController.IsThereAnyEmptyQuendral())
            OnAllQuendralsMaxed();
    }

    private void WaitForInterstitialClose(Action onComplete)
    {
        // Stopping the earlier wait keeps its callback from opening the level a second time.
        _interstitialWait?.Stop();
        _interstitialWait = Run(Steps());

        IEnumerator<Wait> Steps()
        {
            // The advertisement is checked once a frame. When none is shown the loop ends at once,
            // but the one-second rest still follows.
            while (Controllers.AdvertisementController.IsInterstitialShown)
                yield return Wait.NextFrame;
            yield return Wait.Seconds(AfterInterstitialWaitSeconds);
            onComplete();
        }
    }
}
