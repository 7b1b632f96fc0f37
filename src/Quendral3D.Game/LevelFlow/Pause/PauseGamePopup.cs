/*
 * Handles the choices of a paused level. Continue shows an ad and closes, while Home and Replay go
 * through ConfirmQuit, which closes this popup and opens the confirmation. The event losses are
 * chained in front of the action that leaves, so nothing is lost until the confirmation runs its
 * OnQuit. A player who stays gets this popup back with the same Args.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The paused level: go on, switch sound and vibration, or leave by way of a confirmation.</summary>
public sealed partial class PauseGamePopup : Popup<PausePopupArgs>
{
    private const string StreakEventName = "space_flight";

    public override void OnCloseButtonClicked()
    {
        ShowInterstitial();
        ClosePopup();
    }

    protected override void ArrangePopup(PausePopupArgs popupArgs) { }

    private static void ShowInterstitial() => Controllers.InterstitialController.ShowInterstitial(InterstitalType.PauseGame, "PauseGame");

    private void OnHomeButtonClicked() => ConfirmQuit(ReturnHome);

    private void OnReplayButtonClicked() => ConfirmQuit(() =>
    {
        // Out of lives, the replay goes by way of the life popup. Otherwise the ad and OnReplay
        // form one delegate that runs in that order; with a null OnReplay it is just the ad.
        if (Controllers.LifeController.IsLifeEmpty)
            LifePopup.AskForLife(ShowLifePopupLocations.InGame, () => PreLevelPowerUpPopup.ShowInGame(null, Args.OnReplay), ReturnHome);
        else
            PreLevelPowerUpPopup.ShowInGame(null, ShowInterstitial + Args.OnReplay);
    });

    private void ReturnHome()
    {
        ShowInterstitial();
        Args.OnReturnHome?.Invoke();
    }

    private void ConfirmQuit(Action leave)
    {
        // Combined delegates run from left to right, so the event progress is given up before
        // leave takes the player out of the level.
        var confirmation = new QuitGameConfirmPopupArgs(Args.NumSeasonalMatches, Args, LoseEventProgress + leave);
        ClosePopup(closeDark: true, () => Controllers.PopupController.ShowQuitGamePopup(confirmation));
    }

    private void LoseEventProgress()
    {
        Controllers.EventSystemController.SendEvent(new ItemCollectEventItemCollectedInLevelEvent(0));
        var streakEvent = Controllers.StreakEventController;
        if (Controllers.UserController.GetUserStreakEventProgress() is not { } progress
            || streakEvent.GetCurrentStreakEventConfig() is not { milestones: var milestones })
        {
            return;
        }

        streakEvent.ResetTempStreak();
        if (milestones.Count == 0)
            return;

        int reached = progress.streakMilestoneUnlocked;
        // The clamp maps a count past the end to the last milestone: with 3 milestones and reached
        // at 3, index 2 is read. An empty list must return earlier, because Clamp throws when its
        // maximum is -1.
        int required = milestones[Math.Clamp(reached, 0, milestones.Count - 1)].streakRequiredToReach;
        Controllers.AnalyticsController.StreakLevelAbandoned(
            StreakEventName, reached, progress.attemptsAtCurrentMilestone, Args.TimeLeft, required);
    }
}
