namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    public void PauseGameWithUI(bool showAnimation)
    {
        if (IsGamePaused)
            return;

        Controllers.PopupController.ShowPauseGamePopup(new PausePopupArgs(
            LevelTrackingStats.seasonalEventScore,
            showAnimation,
            CurrentCountdownSeconds,
            LevelTrackingStats.itemCollectScore,
            RestartGameFromPause,
            ReturnHome,
            () => IsGamePaused = true,
            () => IsGamePaused = false));
    }

    /// <summary>Abandons the attempt for the menu; its life is not given back.</summary>
    public void ReturnHome()
    {
        Abandon();
        SetHelperTierOnLoss();
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU, true);
    }

    /// <summary>Abandons the attempt for a new one, which takes another life.</summary>
    public void RestartGameFromPause()
    {
        Abandon();
        scene.TutorialController.HideTutorial();
        User.SetLastLevelTimeOverLostCount(0);
        RestartGame();
    }

    /// <summary>Once the level has ended there is nothing to pause, and the popup's Home would throw a win away.</summary>
    protected override bool OnBackKey()
    {
        if (CurrentState == GameStates.AfterGame || Controllers.PopupController.IsPopupActive())
            return false;

        PauseGameWithUI(showAnimation: true);
        return true;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (CurrentState != GameStates.InGame)
            return;

        if (hasFocus)
            PauseGameWithUI(showAnimation: false);
        else
            SaveCurrentProgressData();
    }

    protected override void OnQuit()
    {
        if (CurrentState != GameStates.AfterGame)
            Controllers.StreakEventController.AppQuit(CurrentCountdownSeconds);
    }

    private void Abandon()
    {
        SendLevelAbandonedEvents();
        StopAllRoutines();
        StopPlay();
    }
}
