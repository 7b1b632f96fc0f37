namespace Quendral3D.Game.Menu;

/// <summary>The middle page of the menu, from which the next level is started or an interrupted one resumed.</summary>
public sealed partial class MainMenuPage : BaseMenuPage
{
    private static UserController User => Controllers.UserController;

    private static PopupController Popups => Controllers.PopupController;

    private bool TakesInput => Interactable && !MenuUI.IsDraging;

    /// <summary>Tells the player why no level can be started now, if that is so.</summary>
    public static bool RefusesToStartLevel()
    {
        if (User.IsUserCompleteAllLevels())
            Popups.ShowMessagePopup(new MessagePopupArgs("New Levels Coming Soon!"));
        // A saved board paid its life when it first began, so the last life still resumes it.
        else if (Controllers.LifeController.IsLifeEmpty && !IsCurrentProgressDataAvailable())
            Popups.ShowLifePopup(new LifePopupArgs(ShowLifePopupLocations.StartGame));
        else
            return false;
        return true;
    }

    public void OnPlayButtonClicked()
    {
        if (!TakesInput)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        if (RefusesToStartLevel())
            return;

        if (IsCurrentProgressDataAvailable())
        {
            StartLevel();
            return;
        }

        Popups.ShowPreLevelPowerUpPopup(
            new PreLevelPowerUpPopupArgs(User.GetUserLevel(), showCloseButton: true, ShowPreLevelPowerUpLocations.MainMenu, StartLevel));
    }

    public void OnStoreButtonClicked()
    {
        MenuUI.CurrentMenuPage = MenuPages.StoreMenu;
    }

    public void OnSettingButtonClicked() => OpenUnlessBusy(() => Popups.ShowSettingsPopup());

    public void OnProfileButtonClicked() => OpenUnlessBusy(() => Popups.ShowProfilePopup(null));

    /// <summary>Whether there is a board to resume. One of another level, or one that has expired, is thrown away.</summary>
    public static bool IsCurrentProgressDataAvailable()
    {
        var saves = Controllers.SaveProgressController;
        if (!saves.IsProgressDataExistInLocal() || saves.LoadProgressDataFromLocal() is not { } progress)
            return false;

        bool isCurrentLevel = progress.LevelId == User.GetUserLevel();
        if (isCurrentLevel && !saves.IsExpired(progress))
            return progress.ProgressItems?.Count > 0;

        if (isCurrentLevel)
            SendLevelProgressExpiredEvent(progress);
        saves.DeleteProgressDataFromLocal();
        return false;
    }

    protected override bool OnBackKey()
    {
        // From another page the key leads home first, which the strip does.
        if (Popups.IsPopupActive() || MenuUI.CurrentMenuPage != MenuPage)
            return false;

        Popups.ShowGenericConfirmPopup(new GenericConfirmPopupArgs("Exit Application?", "Confirm", QuitApplication));
        return true;
    }

    private static void QuitApplication()
    {
        Outside.CrashReports.Log("Application quit");
        Runtime.Quit();
    }

    private static void StartLevel()
    {
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        Controllers.EventSystemController.SendEvent(new LevelStartedEvent());
    }

    private static void SendLevelProgressExpiredEvent(Progress progress)
    {
        // The file may be damaged, so none of its parts is sure to be there.
        var stats = progress.LevelTrackingStats ?? new LevelTrackingStats();
        Controllers.AnalyticsController.LevelFail("N/A", "level", User.GetUserLevel(), User.GetLevelAttempts(), new()
        {
            ["time_given"] = stats.calculatedStartLevelTime,
            ["time_remaining"] = progress.RemainingSeconds,
            ["total_items"] = stats.itemStartCount,
            ["total_items_remaining"] = progress.ProgressItems?.Count ?? 0,
            ["difficulty"] = User.GetUserDifficultyTier(),
            ["boosters_used"] = (progress.PowerUpsUsed ?? []).OfType<string>().CountBy(name => name).ToDictionary(),
            ["booster_balance"] = User.GetPowerUpList().Where(owned => owned.powerUpAmount > 0).DistinctBy(owned => owned.powerUpType)
                .ToDictionary(owned => owned.powerUpType.ToString(), owned => owned.powerUpAmount),
            ["continues_used"] = stats.continuesUsed,
            ["fail_reason"] = nameof(FailTypes.ProgressExpired),
        });
    }

    private void OnLevelBadgeClicked() => OpenUnlessBusy(() => Add(new LevelMapUI(MenuUI)));

    private void OpenUnlessBusy(Action open)
    {
        if (!TakesInput || !MenuUI.IsDragActive)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        open();
    }
}
