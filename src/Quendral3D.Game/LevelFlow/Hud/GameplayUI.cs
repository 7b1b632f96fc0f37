namespace Quendral3D.Game.LevelFlow;

/// <summary>The heads-up display of a level. It only shows what the level's controller owns.</summary>
public sealed partial class GameplayUI : Element
{
    /// <summary>The view's width in world units, divided by one of these, is the height of the booster bar in canvas units.</summary>
    private const float BannerDivisor = 0.136f, AdaptiveBannerDivisor = 0.126f, NoBannerDivisor = 0.7485f;

    private const float GoalFadeSeconds = 0.5f;
    private const float GoalPreviewDelaySeconds = 1.4f;

    private readonly GamePlaySceneController _level;
    private Routine? _goalPreviewWait;

    public PowerUpItemUI HintPowerUpItemUI => _powerUpUI.Hint;

    /// <summary>
    /// Where a popup shows the player's gold: over the menu's gold bar, or in a level, which has none, over the clock in the top
    /// row, since the goals lie right below it; none while neither is on the screen.
    /// </summary>
    public static Element? GoldPlace => GoldBarUI.Current ?? (Element?)Scenes.Active.Find<CountdownBarUI>();

    /// <summary>The button that is shown off when time runs short. Extra time has none in a level, so it is the shuffle's.</summary>
    public PowerUpItemUI FreezeTimePowerUpItemUI => _powerUpUI.Shuffle;

    private ScavengerHuntGoalController Goals => _level.ScavengerHuntGoalController;

    private static bool IsCountingForEvent =>
        Controllers.SeasonalEventController.IsEventActive() || Controllers.ItemCollectEventController.IsEventActive();

    private static float BottomPanelDivisor => Controllers.UserController switch
    {
        var user when user.IsAdsRemoved() => NoBannerDivisor,
        var user when user.GetAdaptiveBannerLatestABStatus() == 1 => AdaptiveBannerDivisor,
        _ => BannerDivisor,
    };

    public void ShowBeforeGameUI(int userLevel)
    {
        _goalPreviewWait?.Stop();
        _levelTitleText.Text = $"LEVEL {userLevel}";
        _powerUpUI.Y = _level.LevelController.GetOrthographicCameraBounds().Size.X / BottomPanelDivisor;
        _powerUpUI.PreparePowerUpUI();
        (EventPanels.Columns, EventPanels.X) = (EventPanelCount, 0);
        _pauseButton.Interactable = true;
    }

    /// <summary>Switches to play, without a level after a continue. The callback waits for the preview of any goals.</summary>
    public void ShowInGameUI(LevelDTO? currentLevel, Progress? progress, Action? onComplete)
    {
        _pauseButton.Interactable = true;
        if (currentLevel?.levelType != LevelController.LevelType.Scavenger)
        {
            onComplete?.Invoke();
            return;
        }

        Goals.SetupGoals(progress, currentLevel.goalItems);
        Goals.KeepClearOfLeft(IsCountingForEvent ? EventPanelsReach : 0);
        (EventPanels.Columns, EventPanels.X) = (1, EventPanelsBesideGoalsX);
        Goals.FadeTo(1, GoalFadeSeconds);
        _goalPreviewWait = After(GoalPreviewDelaySeconds, () => Goals.InitGoalPreviewAnimation(onComplete));
    }

    public void HideInGameUI() => _pauseButton.Interactable = false;

    public void UpdateEventScoreUI(int score, float multiplier)
    {
        (EventScore.Active, EventScore.Text) = (score > 0, $"{score}");
        EventScore.Icon.Sprite = Controllers.SeasonalEventController.GetEventIcon() ?? EventScore.Icon.Sprite;
        (_eventMultiplier.Active, _eventMultiplier.Text) = (multiplier > 1, FormattableString.Invariant($"x{multiplier}"));
    }

    private void OnPauseButtonClicked()
    {
        _level.PauseGameWithUI(showAnimation: true);
    }
}
