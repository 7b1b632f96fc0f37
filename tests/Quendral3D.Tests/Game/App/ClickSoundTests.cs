/*
 * Presses buttons and the back key in the running menu and counts how often the button's sound is
 * played. Each case has a name, a step that brings up the right screen, the press itself and the
 * number of clicks expected. The test looks a case up by name, arranges it, notes how many sounds
 * have been played so far, then presses and counts only the later ones. The helpers below mostly
 * return actions, so that nothing touches the game until a case is run.
 */
namespace Quendral3D.Tests;

/// <summary>
/// The button click through the real menu: a plain button and the back key click once, a quiet button never, and a button whose
/// handler decides clicks only when the press is taken.
/// </summary>
public sealed class ClickSoundTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 3);

    public void Dispose() => _game.Dispose();

    private static PopupController Popups => Controllers.PopupController;

    /// <summary>
    /// The theory is handed only the names, read before any game of a test exists. Building the
    /// cases must therefore not touch the game or its controllers outside the lambdas.
    /// </summary>
    public static TheoryData<string> Presses => [.. Cases.Keys];

    /// <summary>What to set up, what to press, and how many clicks the press makes.</summary>
    private static Dictionary<string, (Action<GameDriver> Arrange, Action<GameDriver> Press, int Clicks)> Cases => new()
    {
        ["the settings button of the header"] = (_ => { }, game => game.Click(game.Menu.Header.SettingsButton), 1),
        ["the close button of the settings"] = (OpenSettings, game => game.Click(game.Popup!.Find<CloseButton>()!), 1),
        ["the back key over the settings"] = (OpenSettings, game => game.PressEscape(), 1),
        ["the privacy button of the settings"] = (OpenSettings, game => game.Click("Privacy"), 0),
        ["a greyed button of the settings"] = (OpenSettings, PressGreyed("Profile"), 0),
        ["the back key over the account warning"] = (WarnOfDeletion, game => game.PressEscape(), 1),
        ["a page of the privacy popup"] = (Show(() => Popups.ShowPrivacyPopup()), game => game.Click("Privacy Policy"), 0),
        ["the back key over the updated terms"] = (Show(() => Popups.ShowUpdatedTOSPopup()), game => game.PressEscape(), 0),
        ["the terms' read more"] = (Show(() => Popups.ShowUpdatedTOSPopup()), game => game.Click("Read More"), 1),
        ["the level badge"] = (_ => { }, game => game.Click(game.Menu.MainMenuPage.LevelBadge), 1),
        ["a tile of the level map"] = (OpenMap, game => game.Click(game.Shown<LevelMapItem>().First(GameDriver.IsReachable)), 1),
        ["the back key over the level map"] = (OpenMap, game => game.PressEscape(), 1),
        ["a tab of the menu"] = (_ => { }, game => game.ClickNamed(nameof(MenuPages.StoreMenu)), 1),
        ["the back key over the boosters with a close button"] = (ShowBoosters(showCloseButton: true), game => game.PressEscape(), 1),
        ["the back key over the boosters without one"] = (ShowBoosters(showCloseButton: false), game => game.PressEscape(), 0),
        ["a nickname that breaks the rules"] = (NameAs("ab"), game => game.Click("Done"), 0),
        ["a nickname that passes"] = (NameAs("Annabel"), game => game.Click("Done"), 1),
        ["the edge of a team popup's close button"] = (ShowBadges(requestRunning: false), PressCloseButtonEdge, 1),
        ["the edge of a team popup's close button while a request runs"] = (ShowBadges(requestRunning: true), PressCloseButtonEdge, 0),
        ["the back key over a team popup while a request runs"] = (ShowBadges(requestRunning: true), game => game.PressEscape(), 0),
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressClicksAsItsButtonSays(string press)
    {
        var (arrange, act, expected) = Cases[press];
        arrange(_game);
        // Taken after arranging, since opening the settings or the map clicks as well and would
        // otherwise be counted.
        int before = Audio.Played.Count;
        act(_game);
        _game.Pass(0.5);

        // Other sounds that the press sets off, such as a popup's, do not count; only the button's
        // clip does.
        int clicks = Audio.Played.Skip(before).Count(sound => sound.Clip == Controllers.AudioController.ButtonAudioClip);
        Assert.Equal(expected, clicks);
    }

    private static void OpenSettings(GameDriver game)
    {
        game.Click(game.Menu.Header.SettingsButton);
        game.WaitFor<SettingsPopup>();
    }

    private static Action<GameDriver> PressGreyed(string text) => game =>
    {
        // Single throws unless exactly one button of the popup bears the text, so a renamed or
        // doubled button fails the case instead of passing it with no clicks.
        var button = game.Popup!.FindAll<GameButton>().Single(button => button.Text == text);
        button.Available = false;
        game.Pass(0.1);
        // Pressed by position, at the middle of what is visible of the button, so that the press
        // goes to whatever lies there.
        game.ClickAt(GameDriver.VisibleRectOf(button).Center);
    };

    private static void WarnOfDeletion(GameDriver game)
    {
        OpenSettings(game);
        game.Click("Delete Account");
        game.Pass(0.5);
    }

    private static void OpenMap(GameDriver game)
    {
        game.Click(game.Menu.MainMenuPage.LevelBadge);
        game.Pass(1);
    }

    /// <summary>
    /// Wraps a call that opens a popup into an arranging step: the call runs only when the case
    /// does, and the step returns once a popup is up. Callers that need to go on with that popup
    /// invoke the result at once with the game.
    /// </summary>
    private static Action<GameDriver> Show(Action show) => game =>
    {
        show();
        game.WaitFor<Popup>();
    };

    /// <summary>
    /// The two cases differ only in the close button: with it the back key clicks once, without it
    /// the key makes no sound.
    /// </summary>
    private static Action<GameDriver> ShowBoosters(bool showCloseButton) => Show(() => Popups.ShowPreLevelPowerUpPopup(
        new PreLevelPowerUpPopupArgs(level: 3, showCloseButton, ShowPreLevelPowerUpLocations.MainMenu, onPlayButtonClicked: null)));

    private static Action<GameDriver> ShowBadges(bool requestRunning) => game =>
    {
        Show(() => Popups.ShowGuildBadgeSelectPopup(new GuildBadgeSelectPopupArgs(currentBadgeId: 0, onSelectBadge: null)))(game);
        // No request is sent: switching the preloader on by hand puts the popup in the state of
        // one running. The same press on the close button's edge then gives no click instead of
        // one.
        game.Popup!.Find<Preloader>()!.Active = requestRunning;
    };

    /// <summary>The close button stands out over the window's corner, beyond the reach of the window's preloader.</summary>
    private static void PressCloseButtonEdge(GameDriver game)
    {
        var dialog = game.Popup!.Find<Dialog>()!;
        var (close, window) = (dialog.CloseButton.ScreenRect, dialog.ScreenRect);
        // Picks the point towards the button's outer corner, away from the window's centre on both
        // axes. A button to the right of the centre and above it, with the smaller Y, gives (0.9,
        // 0.1).
        var outwards = new Vector2(close.Center.X > window.Center.X ? 0.9f : 0.1f, close.Center.Y > window.Center.Y ? 0.9f : 0.1f);
        var edge = close.At(outwards);
        // Guards the case itself: were the point inside the window, the preloader could cover it,
        // and the press would no longer show that the part standing out is blocked too.
        Assert.False(window.Contains(edge));
        game.ClickAt(edge);
    }

    private static Action<GameDriver> NameAs(string name) => game =>
    {
        Show(() => Popups.ShowNicknamePopup(new NicknamePopupArgs(forceRename: false)))(game);
        // Only fills in the name; pressing "Done" is left to the case, where "ab" is refused
        // without a click and "Annabel" gives one.
        game.Fill(game.Popup!.Find<TextInput>()!, name);
    };
}
