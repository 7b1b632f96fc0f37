/*
 * Fills in the two scores and routes the player onwards from a finished run. Closing leads to the
 * menu and Replay loads the gameplay scene again, each after an interstitial; a replay without
 * lives first goes through the life popup.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The end of a run of the endless mode, with its score and the player's best.</summary>
[Named]
public sealed partial class InfinityLevelEndPopup : Popup<InfinityLevelEndPopupArgs>
{
    public override void OnCloseButtonClicked()
    {
        ReturnToMenu();
    }

    protected override void ArrangePopup(InfinityLevelEndPopupArgs popupArgs) =>
        (_scoreText.Text, _bestText.Text) = ($"{popupArgs.Score}", $"Best {Controllers.UserController.GetUserHighScore()}");

    private static void ShowInterstitial() =>
        Controllers.InterstitialController.ShowInterstitial(InterstitalType.LevelEnd, "InfinityLevelEnd");

    private static void Replay() => Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);

    private static void ReturnToMenu()
    {
        ShowInterstitial();
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU);
    }

    private void OnReplayButtonClicked()
    {
        if (Controllers.LifeController.IsLifeEmpty)
        {
            // The life popup opens only from the close callback and receives both continuations,
            // so this method must return without loading a scene.
            ClosePopup(closeDark: false, () => LifePopup.AskForLife(ShowLifePopupLocations.EndGame, Replay, ReturnToMenu));
            return;
        }

        ShowInterstitial();
        Replay();
    }

    private void OnLeaderboardButtonClicked()
    {
        var popups = Controllers.PopupController;
        // Passes the same arguments back when the leaderboard closes, so the player returns to an
        // unchanged score.
        ClosePopup(closeDark: false, () => popups.ShowLeaderboardPopup(new PopupArgs(null, () => popups.ShowInfinityLevelEndPopup(Args))));
    }
}
