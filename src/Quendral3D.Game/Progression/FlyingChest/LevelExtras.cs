namespace Quendral3D.Game.Progression;

/// <summary>Decides when a level shows its progress strip and its flying chest.</summary>
public sealed class LevelExtras : Element
{
    private const int LevelsPerChest = 3;
    private const float ChestDelaySeconds = 20;
    private const float ChestStaySeconds = 25;

    private readonly GameplayScene _scene;
    private LevelTrackingStats? _attempt;
    private bool _isChestLevel;
    private bool _isUntouched;
    private float _secondsPlayed;
    private float _secondsFlown;

    public LevelExtras(GameplayScene scene)
    {
        (_scene, Anchor) = (scene, Anchor.Fill);
        Children = [GameProgressBarUI, FlyingChestController = new FlyingChestController(scene.GamePlaySceneController)];
    }

    public GameProgressBarUI GameProgressBarUI { get; } = new() { Anchor = Anchor.Top, Y = -126 };

    public FlyingChestController FlyingChestController { get; }

    private GamePlaySceneController Level => _scene.GamePlaySceneController;

    private bool CanOfferChest =>
        _isChestLevel && _secondsPlayed >= ChestDelaySeconds && FlyingChestController.IsShowFlyingRewardAvailable()
        && Controllers.AdvertisementController.IsRewardedVideoLoaded()
        && !Controllers.PopupController.IsPopupActive() && _scene.TutorialController.HandPosition is null;

    protected override void Update()
    {
        if (_attempt != Level.LevelTrackingStats)
            BeginAttempt();

        if (_isUntouched && (Level.CurrentState == GameStates.AfterGame || IsBoardTouched()))
        {
            _isUntouched = false;
            GameProgressBarUI.HideGameProgressUI();
        }

        UpdateChest();
    }

    /// <summary>A touch that closes an ad or a popup does not count.</summary>
    private static bool IsBoardTouched() => Input.Touch.Phase == TouchPhase.Began && Pointer.HitTest(Input.Touch.Position) is null;

    private void BeginAttempt()
    {
        int level = Controllers.UserController.GetUserLevel();
        (_attempt, _isChestLevel, _isUntouched) = (Level.LevelTrackingStats, level % LevelsPerChest == 1, true);
        _secondsPlayed = _secondsFlown = 0;
        FlyingChestController.ResetFlyingChestItem();
        GameProgressBarUI.ShowGameProgressUI(level);
    }

    private void UpdateChest()
    {
        bool isPlaying = Level.CurrentState == GameStates.InGame;
        if (FlyingChestController.IsFlying)
        {
            _secondsFlown += Time.Delta;
            if (!isPlaying || _secondsFlown >= ChestStaySeconds)
                FlyingChestController.HideFlyingChestItem(hideImmediate: false);
        }
        else if (isPlaying && Level.PairMatchController.IsPairMatchActive)
        {
            _secondsPlayed += Time.Delta;
            if (CanOfferChest)
                FlyingChestController.ShowFlyingChestItem();
        }
    }
}
