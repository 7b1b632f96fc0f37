/*
 * Works through the settings popup as a player would, by clicking its labels and toggles, and
 * checks what reaches the user data, the backend, the mail folder and the analytics. The
 * constructor opens the popup in a level 3 game, so each test starts with it in front. Tests that
 * leave it wait for the popup or scene they expect before they assert, since closing and loading
 * take time.
 */
namespace Quendral3D.Tests;

/// <summary>The toggles, account deletion, support mail and restoring of purchases of the settings.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 3);

    public SettingsTests()
    {
        _game.Click(_game.Menu.Header.SettingsButton);
        _game.WaitFor<SettingsPopup>();
    }

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheTogglesLastAndOnlySwitchingVibrationOnVibrates()
    {
        // The first click switches vibration off and gives no pulse, the second switches it on and
        // gives one. The third, before the relaunch, must not add another.
        var pulses = ((DesktopHaptics)Outside.Haptics).Pulses;
        _game.Click<VibrationToggle>();
        Assert.Equal((false, 0), (User.GetIsVibrationActive(), pulses.Count));
        _game.Click<VibrationToggle>();
        Assert.Equal((true, 1), (User.GetIsVibrationActive(), pulses.Count));

        _game.Click<VibrationToggle>();
        _game.Click<SoundToggle>();
        _game.Relaunch();
        Assert.Equal((true, false, 1), (Controllers.SettingsController.IsAudioMuted(), User.GetIsVibrationActive(), pulses.Count));
    }

    [Fact]
    public void TheAccountIsDeletedOnlyAfterTheConfirmation()
    {
        _game.Click("Delete Account");
        _game.Click("Cancel");
        _game.Pass(1);
        Assert.IsType<SettingsPopup>(_game.Popup);
        // Cancelling must not have sent the request, not merely have closed the warning.
        Assert.Empty(_game.Network.SentTo(PlayerEndpoints.DeleteUserData.Path));

        // Kept to tell the new player's menu from this one, as both are a MenuScene.
        var deletedPlayersMenu = _game.Menu;
        _game.Click("Delete Account");
        _game.Click("Delete");
        // While there is no controller manager the comparison with false fails on null, so the
        // wait goes on until the new one has finished switching scenes.
        _game.WaitUntil(() => Scenes.Active is MenuScene menu && menu != deletedPlayersMenu
            && ControllerManager.Instance?.SceneLoadingController.IsSwitching == false);
        // The player was at level 3, so level 1 with 300 gold shows that a new player is in place.
        Assert.Equal((1, 300), (User.GetUserLevel(), User.GetGold()));
        Assert.Equal((false, 1), (Runtime.IsQuitRequested, _game.Network.SentTo(PlayerEndpoints.DeleteUserData.Path).Count));

        // The new player's gold is given once, not again by the next start, even to a purse spent empty.
        User.ConsumeGold(300, "Lives", "Life", "Refill", "lives");
        _game.Relaunch();
        _game.WaitForSync();
        // The backend must agree on zero, or a later sync could bring the gold back.
        Assert.Equal((0, 0), (User.GetGold(), _game.BackendPlayer.data.gold));
    }

    [Fact]
    public void TheBackKeyAnswersTheDeletionWarningAloneAndThenClosesTheSettings()
    {
        _game.Click("Delete Account");
        _game.PressEscape();
        _game.Pass(1);
        Assert.IsType<SettingsPopup>(_game.Popup);
        Assert.DoesNotContain("Warning", _game.Texts);

        _game.PressEscape();
        _game.WaitForNoPopup();
        Assert.Empty(_game.Network.SentTo(PlayerEndpoints.DeleteUserData.Path));
    }

    [Fact]
    public void AFailedDeletionIsReported()
    {
        // With the backend stopped the request cannot succeed, so the message must appear and the
        // level 3 player must remain.
        _game.Backend.Stop();
        _game.Click("Delete Account");
        _game.Click("Delete");
        _game.WaitForText("Your account was not deleted.\nTry Again Later");
        Assert.Equal(3, User.GetUserLevel());
    }

    [Fact]
    public void ContactingSupportWritesAMailAndComesBackToTheSettings()
    {
        _game.Click("Contact Support");
        _game.Click("OK");
        _game.WaitFor<SettingsPopup>();

        // Assert.Single returns the one file, so a second mail would fail here too.
        string mail = File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder.PathOf(MailFiles.Folder))));
        Assert.Contains("To: support@quendral.example", mail);
        Assert.Contains("FEEDBACK/SUGGESTION", mail);
    }

    [Fact]
    public void RestoringPurchasesSaysThatTheStoreHasAnswered()
    {
        _game.Click("Restore Purchases");
        _game.WaitUntil(() => _game.Popup is null);
        Assert.Equal("Restore complete!", Controllers.InformationTextController.ShownText);
    }

    [Fact]
    public void EachPressOfRestorePurchasesGrantsAgainButCountsNoPaymentAgain()
    {
        _game.WaitForStore().Buy(ProductTypes.RemoveAds);
        _game.DismissPopups();
        // Taken after the purchase, so that whatever the two restores add to the total shows up as
        // a difference.
        float paid = User.GetTotalPaymentAmount();
        for (int press = 0; press < 2; press++)
        {
            _game.Click(_game.Menu.Header.SettingsButton);
            _game.Click("Restore Purchases");
            _game.WaitUntil(() => Controllers.InformationTextController.ShownText == "Restore complete!");
            _game.DismissPopups();
        }

        // The total stays at 2.99 and both trackers hold one purchase, while the ads stay removed.
        Assert.Equal((2.99f, paid, true), (paid, User.GetTotalPaymentAmount(), User.IsAdsRemoved()));
        Assert.Equal((1, 1), (_game.AnalyticsEvents("purchase").Count, _game.AttributionEvents(EventTokens.Purchase).Count));
    }

    [Theory]
    [InlineData("Help & Support")]
    [InlineData("Privacy")]
    [InlineData("Profile")]
    [InlineData("Restore Purchases")]
    public void EveryDetourLeadsBackToAClearMenu(string button)
    {
        _game.WaitForStore().Click(button);
        // Also met when no popup is left, as after restoring purchases.
        _game.WaitUntil(() => _game.Popup is not SettingsPopup);
        // Three presses of the back key at most have to close whatever the detour opened; a popup
        // left after them would cover the play button.
        for (int presses = 0; presses < 3 && _game.Popup is not null; presses++)
        {
            _game.Pass(0.5);
            _game.PressEscape();
            _game.Pass(0.5);
        }

        Assert.True(GameDriver.IsReachable(_game.Menu.MainMenuPage.PlayButton));
    }
}
