/*
 * Presses the back key through the driver and checks what is left on screen. xUnit builds a new
 * instance for each test, so every test starts from its own quiet menu at level 3, which Dispose
 * ends. Each press is followed by a wait or a pause, because popups and pages take time to change.
 */
namespace Quendral3D.Tests;

/// <summary>One press of the back key closes one thing, a page other than the main one leads home first, and some popups ignore it.</summary>
public sealed class BackKeyJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 3);

    public void Dispose() => _game.Dispose();

    private static PopupController Popups => Controllers.PopupController;

    [Fact]
    public void TheSkipItPopupsCloseOnlyByTheirButtons()
    {
        foreach (var show in new Action[]
        {
            () => Popups.ShowSkipItsTutorialPopup(),
            () => Popups.ShowSkipItsPopup(new SkipItPopupArgs(onSkipItUsed: null, onWatchAdButtonClicked: null)),
        })
        {
            show();
            var popup = _game.WaitFor<Popup>();
            _game.Pass(0.5);
            // The count is taken just before the press, so the check also catches a sound played
            // for an ignored key.
            int sounds = Audio.Played.Count;
            _game.PressEscape();
            _game.Pass(0.5);
            Assert.Equal((popup, 0), (_game.Popup, Audio.Played.Count - sounds));

            _game.Click(popup.Find<CloseButton>()!);
            _game.WaitForNoPopup();
        }
    }

    [Fact]
    public void TheProfileTakesThePlaceOfTheSettingsAndOnePressClosesItAlone()
    {
        _game.Click(_game.Menu.Header.SettingsButton);
        _game.WaitFor<SettingsPopup>();
        _game.Click("Profile");
        _game.WaitFor<ProfilePopup>();
        Assert.Empty(Scenes.FindAll<SettingsPopup>());

        _game.PressEscape();
        _game.WaitForNoPopup();
        // This pause gives the settings time to show up if closing the profile brought them back.
        _game.Pass(1);
        Assert.Null(_game.Popup);
        _game.PressEscape();
        _game.WaitForText("Exit Application?");
    }

    [Fact]
    public void TheShopPageLeadsHomeBeforeTheGameAsksToQuit()
    {
        _game.OpenPage(MenuPages.StoreMenu);
        _game.DismissPopups();
        _game.PressEscape();
        _game.WaitUntil(() => _game.Menu.MenuUI.CurrentMenuPage == MenuPages.MainMenu);
        // Without the pause, a quit question opened by the same press could be missed.
        _game.Pass(1);
        Assert.Null(_game.Popup);

        _game.PressEscape();
        _game.WaitForText("Exit Application?");
    }
}
