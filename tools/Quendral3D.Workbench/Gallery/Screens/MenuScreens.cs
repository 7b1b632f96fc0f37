/*
 * Builds the gallery entries for the main page, the other menu tabs, the level map, the exit
 * prompt and the settings. Most start from a menu that is already open and go on by clicks through
 * the driver; player data is set before the page or popup that shows it is opened. OpenSettings
 * and ShowTab serve several entries, while ShowEveryBar launches the game itself at a date with
 * events.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The main page, the bottom bar, the level map and the settings.</summary>
internal static class MenuScreens
{
    /// <summary>
    /// Tab names come from the enum: the last four letters are cut and the rest lowered, so
    /// StoreMenu gives "menu-tab-store". A page whose name does not end in "Menu" would lose four
    /// letters of its real name. MainMenu is left out, as it has entries of its own.
    /// </summary>
    public static IEnumerable<GalleryScreen> All =>
    [
        new("menu-main-new-player", _ => { }),
        new("menu-main-every-bar", ShowEveryBar) { LaunchesItself = true },
        new("menu-main-ads-removed", game =>
        {
            Controllers.UserController.SetAdsRemoved(true);
            game.StandAtLevel(1287);
        }),
        new("menu-mid-swipe", HoldSwipe),
        .. Enum.GetValues<MenuPages>().Where(page => page != MenuPages.MainMenu)
            .Select(page => new GalleryScreen($"menu-tab-{page.ToString()[..^4].ToLowerInvariant()}", game => ShowTab(game, page))),
        new("menu-tab-energy", game => game.RelaunchWithRecord(user => user.EnergyABStatus = 1).DismissPopups().OpenPage<LifeMenuPage>()),
        .. new[] { 1, 27, UserController.LastLevel }
            .Select(level => new GalleryScreen($"menu-map-{level}", game => game.StandAtLevel(level).Click<LevelBadge>())),
        new("menu-exit", game => game.PressEscape()),
        new("menu-settings-signed-out", game => OpenSettings(game)),
        new("menu-settings-signed-in", game =>
        {
            // Both sign-ins are set before the popup opens, so it is built in the signed-in state.
            Controllers.UserController.SetIsLoggedInWithFacebook(true);
            Controllers.UserController.SetIsLoggedInWithGooglePlayGames(true);
            OpenSettings(game);
            game.Click<SoundToggle>();
        }),
        new("menu-settings-preloader", game => OpenSettings(game).ShowPreloader()),
        new("menu-settings-restored", game =>
        {
            OpenSettings(game);
            game.Click("Restore Purchases");
            // The popup closes by itself after restoring, so the picture shows what is left once
            // none is open.
            game.WaitUntil(() => game.Popup is null);
        }),
        new("menu-settings-deletion", game =>
        {
            OpenSettings(game);
            game.Click("Delete Account");
        }),
        new("menu-settings-bar", _ =>
        {
            var (closed, open) = (new SettingsBarUI { Position = new(-420, 377) }, new SettingsBarUI { Position = new(420, 377) });
            WidgetSheet.Stage("Settings Bar", height: 1700, closed, open, WidgetSheet.Caption("Closed", -420, -483),
                WidgetSheet.Caption("Open", 420, -483));
            // Only the second bar is clicked, and only after staging, so the two states stand side
            // by side.
            open.OnSettingsButtonClicked();
        }),
    ];

    /// <summary>
    /// Goes through the real header button and waits for the popup, so callers can click in it at
    /// once.
    /// </summary>
    private static SettingsPopup OpenSettings(GameDriver game)
    {
        game.Click(game.Menu.Header.SettingsButton);
        return game.WaitFor<SettingsPopup>();
    }

    /// <summary>The page without what it asks of a first visitor, such as a name for the rankings, which has a screen of its own.</summary>
    private static void ShowTab(GameDriver game, MenuPages page)
    {
        game.OpenPage(page);
        game.DismissPopups();
    }

    /// <summary>The fullest the page gets: of the bars that take turns in one place, only one is shown.</summary>
    private static void ShowEveryBar(GameDriver game)
    {
        var page = game.LaunchIntoEvents("2030-01-16 12:00", level: 64).WaitForSync().DismissPopups().Menu.MainMenuPage;
        // The chest bar is shown exactly when the tournament bar is not, since the two share one
        // place.
        page.GuildStarChestBarUI.Active = !page.GuildTournamentBarUI.Active;
    }

    /// <summary>
    /// The button is pressed and never released, so the page stays between two tabs. The pointer
    /// must be in place before the press. The loop begins at the same 0.7, then drags left to 0.2,
    /// half the screen's width, with three frames a step so that the game sees a movement and not
    /// one jump.
    /// </summary>
    private static void HoldSwipe(GameDriver game)
    {
        game.Host.MovePointer(Screen.Size * new Vector2(0.7f, 0.5f));
        game.Host.SetButton(true);
        foreach (float x in new[] { 0.7f, 0.62f, 0.4f, 0.2f })
        {
            game.Host.MovePointer(Screen.Size * new Vector2(x, 0.5f));
            game.Frames(3);
        }
    }
}
