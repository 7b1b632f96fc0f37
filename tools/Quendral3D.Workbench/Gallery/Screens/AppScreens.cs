/*
 * Builds the gallery entries for start-up, launch refusals, message popups, lost connection and
 * floating notices. Each entry pairs a picture name with a lambda that runs only when the picture
 * is arranged, so listing them starts no game. Entries flagged LaunchesItself receive an
 * unlaunched driver and must launch it themselves or have the launch refused; the others work on a
 * game already in the menu, mostly through the shared controllers.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>Start-up, the curtain and the generic popups.</summary>
internal static class AppScreens
{
    private const string LongMessage = "Your purchase could not be completed because the store did not answer in time. "
        + "Nothing was charged. Please check your connection and try again in a few minutes.";

    private const string SettingsProblem =
        "The setting ChatKey in the settings.json of the data folder was not used: it must be a text, a number, true or false.";

    public static IEnumerable<GalleryScreen> All =>
    [
        new("app-logo-maker", game => game.Launch()) { LaunchesItself = true },
        new("app-logo-publisher", game => game.Launch().Pass(1)) { LaunchesItself = true },
        new("app-loading-45", game => ShowLoading(game, 0.45f)) { LaunchesItself = true, SettleSeconds = 0 },
        new("app-loading-100", game => ShowLoading(game, 1)) { LaunchesItself = true, SettleSeconds = 0 },
        new("app-curtain", _ => Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU)) { SettleSeconds = 0.15 },
        new("app-message-short", _ => Popups.ShowMessagePopup(new MessagePopupArgs("No Internet!"))),
        new("app-message-long", _ => Popups.ShowMessagePopup(new MessagePopupArgs(LongMessage))),
        new("app-message-restored", _ => Popups.ShowMessagePopup(new MessagePopupArgs(UserController.RestoredProgressMessage))),
        new("app-message-settings", _ => Popups.ShowMessagePopup(new MessagePopupArgs(SettingsProblem))),
        new("app-message-unplayable", _ => Popups.ShowMessagePopup(new MessagePopupArgs(GamePlaySceneController.UnplayableMessage))),
        new("app-disk-full", _ => Popups.ShowDiskFullPopup()),
        new("app-launch-problem-content", game => game.WithOwnContent().SetContent("levels/Levels.json", null).LaunchRefused())
        {
            LaunchesItself = true,
        },
        // Found while the logos show: a file that breaks off, told by its line.
        new("app-launch-problem-damaged", game =>
            game.WithOwnContent().SetContent("config/defaults/event-cycle.json", """{ "cycle": "weekly" """).LaunchRefused())
        {
            LaunchesItself = true,
        },
        new("app-launch-problem-folder", game =>
        {
            // The exclusive handle must stay open while the launch is tried, since FileShare.None
            // refuses other opens only until the handle is closed. The using declaration closes it
            // when the lambda ends, even if LaunchRefused throws.
            using var held = File.Open(Path.Combine(game.Options.DataFolder, ".lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);
            game.LaunchRefused();
        })
        {
            LaunchesItself = true,
        },
        new("app-confirm", _ => Popups.ShowGenericConfirmPopup(new GenericConfirmPopupArgs("Exit Application?", "Exit", null))),
        new("app-no-connection-server", _ => Popups.ShowNoConnectionPopup()),
        new("app-no-connection-offline", game =>
        {
            // Stopping the backend is not enough by itself: the popup is shown only once the
            // network controller has noticed the loss.
            game.Backend.Stop();
            game.WaitUntil(() => !Controllers.NetworkController.IsNetworkConnected());
            Popups.ShowNoConnectionPopup();
        }),
        // A purchase that fails in an offer popup floats this notice over the popup.
        new("app-information-text", game =>
        {
            // The gold count is set after the sync wait and before the piggy bank is clicked. The
            // notice comes last, as the popup must already be up for it to float over.
            game.WaitForSync();
            Controllers.UserController.SetPiggyBankCollectedGoldCount(1500);
            game.StandAtLevel(8).Click<PiggyBankBarUI>();
            game.WaitFor<PiggyBankPopup>();
            StoreNotices.FloatTryAgain();
        }),
        new("app-information-text-page", _ => Controllers.InformationTextController.ShowInfoText(WebPage.NotShownText)),
        new("app-information-text-restore", _ => Controllers.InformationTextController.ShowInfoText(SettingsPopup.NotRestoredNotice)),
    ];

    /// <summary>
    /// Read anew at each use, so a lambda gets the controller that is current when it runs; a
    /// static field would keep the first one.
    /// </summary>
    private static PopupController Popups => Controllers.PopupController;

    /// <summary>
    /// The fill is a fraction, so 0.45 gives the picture named 45 and 1 the one named 100. Both
    /// entries settle for zero seconds, which takes the picture as soon as the fill is set.
    /// </summary>
    private static void ShowLoading(GameDriver game, float fill) => game.Launch().WaitFor<LoadingUI>().UpdateLoadingBar(fill);
}
