namespace Quendral3D.Game.Progression;

/// <summary>Decides when a level shows its progress strip and its flying chest.</summary>
public sealed class LevelExtras : Element
{
    private const int LevelsPerChest = 3;
    private const float ChestDelaySeconds = 20;
    private const float ChestStaySeconds = 25;

    /// <summary>How far the strip's middle lies below the combo bar's, which it covers, in canvas units.</summary>
    private const float StripDrop = 5;

    private readonly GameplayScene _scene;
    private LevelTrackingStats? _attempt;
    private ComboBarUI? _comboBar;
    private bool _isChestLevel;
    private bool _isUntouched;
    private float _secondsPlayed;
    private float _secondsFlown;

    public LevelExtras(GameplayScene scene)
    {
        (_scene, Anchor) = (scene, Anchor.Fill);
        Children = [GameProgressBarUI, FlyingChestController = new FlyingChestController(scene.GamePlaySceneController)];
    }

    public GameProgressBarUI GameProgressBarUI { get; } = new() { Scale = 0.85f };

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

        _comboBar ??= _scene.Find<ComboBarUI>();
        if (_comboBar is not null)
            _comboBar.Alpha = _isUntouched ? 0 : 1;
        if (GameProgressBarUI.Active)
            PlaceStrip();
        UpdateChest();
    }

    /// <summary>A booster counts as a move; a touch that closes an ad or a popup does not.</summary>
    private static bool IsBoardTouched() => Input.Touch.Phase == TouchPhase.Began
        && (Pointer.HitTest(Input.Touch.Position) is not { } hit || hit is PowerUpButton || hit.FindAncestor<PowerUpButton>() is not null);

    /// <summary>
    /// Off the heap, in the place of the combo bar, which has nothing to show before the first move and stays unseen until then:
    /// its medal is taller than the strip.
    /// </summary>
    private void PlaceStrip()
    {
        if (_comboBar is not null)
            GameProgressBarUI.Y = FromScreen(_comboBar.ScreenPosition).Y - StripDrop;
    }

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
