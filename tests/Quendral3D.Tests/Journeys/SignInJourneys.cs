/*
 * Signs players in with identities whose codes can be typed on a second device, and checks what
 * moves with the account and what stays. OtherDevice gives a driver with its own data folder that
 * reaches the same backend. The controllers belong to the game now running, so the first game
 * quits before the second launches, and User and Belongings then describe the second player.
 * LinkNewIdentity creates an identity and returns its code; entering that code elsewhere offers a
 * choice between keeping the present account and switching.
 */
namespace Quendral3D.Tests;

/// <summary>A player signs in and carries the account elsewhere.</summary>
public sealed class SignInJourneys : IDisposable
{
    private static readonly string Fox = StickerCollection.IdOf("fox");

    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACodeCarriesTheAccountToAnotherDataFolder()
    {
        _game.StandAtLevel(250).ChooseNickname("Anna").SetStock(PowerUpTypes.Hint, 9);
        // Waits until the battle pass has an id, so that the premium flag is set on a pass that
        // has arrived.
        _game.WaitUntil(() => !string.IsNullOrEmpty(User.GetBattlePassData().battlePassId));
        User.GetBattlePassData().isBattlePassPremiumPurchased = true;
        User.GetPlayerStats().tournamentWins = 7;
        User.SetProfileSticker(Fox);
        User.SetGold(1234);
        _game.DismissPopups();
        string code = LinkNewIdentity(_game, "Facebook");
        // Sends the changes to the backend before the snapshot; the other device can get them from
        // nowhere else.
        _game.Sync();
        var anna = Belongings();
        _game.Quit();

        using var phone = _game.OtherDevice().LaunchToMenu().WaitForSync().DismissPopups();
        var newcomer = Belongings();
        phone.OpenSignInSheet();
        // The code must also be accepted in lower case.
        phone.EnterIdentityCode(code.ToLowerInvariant());
        phone.WaitFor<SwitchAccountPopup>();
        Assert.Superset(new HashSet<string> { "Anna", "Level 250" }, phone.Texts.ToHashSet());
        phone.Click("Keep");
        phone.WaitForNoPopup();
        // "Keep" must leave the newcomer's belongings as they were and end the provider's session
        // too.
        Assert.Equal((newcomer, false, false), (Belongings(), User.GetIsLoggedInWithFacebook(), Controllers.FacebookController.IsLoggedIn));

        phone.OpenSignInSheet();
        // The identity stays saved on the device after "Keep", so the code need not be typed
        // again.
        phone.Click("Use saved identity");
        // Leaves a half-played level on the device. Switching must delete it, because it belongs
        // to the account being left.
        Controllers.SaveProgressController.SaveProgressDataToLocal(new() { LevelId = 250, ProgressItems = [new()] });
        phone.Click("Switch");
        Assert.False(Controllers.SaveProgressController.IsProgressDataExistInLocal());
        phone.WaitForSync().Sync();
        Assert.Equal(anna, Belongings());
        Assert.Equal(Fox, Controllers.ProfileController.GetCurrentlyEquippedSticker()!.stickerId);

        // The relaunch shows that the switch and the sign-in were stored, not just held in memory.
        phone.Relaunch();
        phone.Sync();
        Assert.Equal((anna, true, true), (Belongings(), User.GetIsLoggedInWithFacebook(), Controllers.FacebookController.IsLoggedIn));
        var stored = phone.BackendPlayer;
        Assert.Equal(
            (1234, 7, true),
            (stored.data.gold, stored.playerStats.tournamentWins, stored.data.battlePassData!.isBattlePassPremiumPurchased));
    }

    [Fact]
    public void CancellingANewIdentityOrKeepingThisAccountLeavesTheSavedIdentity()
    {
        string otherCode = LinkNewIdentity(_game, "Facebook");
        _game.Quit();

        using var phone = _game.OtherDevice().LaunchToMenu().WaitForSync().DismissPopups();
        string code = LinkNewIdentity(phone, "Facebook");
        phone.Click("Logout From Facebook");
        phone.OpenSignInSheet();
        phone.Click("New identity");
        // The new identity is on show but not yet confirmed, so cancelling now must not replace
        // the saved one.
        phone.WaitForText("Continue");
        phone.Click("Cancel");
        Assert.False(Controllers.FacebookController.IsLoggedIn);

        phone.OpenSignInSheet();
        phone.EnterIdentityCode(otherCode);
        phone.Click("Keep");
        phone.WaitForNoPopup();
        // The file must still hold this account's own code after both the cancelled identity and
        // the refused switch.
        Assert.Contains(code, DataFolder.ReadText($"identity-{AuthProviders.Facebook}.json"));
    }

    [Fact]
    public void AWrongCodeSignsNobodyInAndNoLogHoldsASecret()
    {
        VeskLogController.IsLoggingEnabled = true;
        // The logging switch is static, so it would stay on for later tests if it were not turned
        // off at shutdown.
        Runtime.AtShutdown(() => VeskLogController.IsLoggingEnabled = false);
        _game.OpenSignInSheet();
        _game.EnterIdentityCode("ABCDEFGH23456789");
        _game.WaitForText("No identity has this code.");
        _game.PressEscape();
        Assert.False(Controllers.FacebookController.IsLoggedIn);

        string code = LinkNewIdentity(_game, "Facebook");
        // Takes the token from the request that was actually sent, as the game does not show it on
        // the screen.
        string token = Json.Read<GetUserDataWithFacebookIdRequestDTO>(_game.Network.SentTo(SocialLookupEndpoints.Facebook.Path)[0].Body!)
            .facebookAccessToken;
        Controllers.SupportLogController.SaveLog();
        // Gathers the log files, the saved progress file and the log entries in memory. The texts
        // are not read until they are joined below.
        var logs = Directory.GetFiles(DataFolder.Root).Where(file => Path.GetExtension(file) is ".log" or ".jsonl" or ".txt")
            .Append(Controllers.SupportLogController.GetProgressDataPath()).Select(File.ReadAllText);
        string everything = string.Concat(logs.Concat(Log.Entries.Select(entry => entry.Message)));
        // Shows that the sign-in really was logged; without it, the two checks for absence would
        // also pass on empty logs.
        Assert.Contains("Facebook Login Success", everything);
        Assert.DoesNotContain(code, everything);
        Assert.DoesNotContain(token, everything);
    }

    [Fact]
    public void ASilentSignInLeavesAnotherAccountsIdentityAlone()
    {
        string code = LinkNewIdentity(_game, "Google");
        _game.Quit();

        using var phone = _game.OtherDevice().LaunchToMenu().WaitForSync().DismissPopups();
        string userId = User.GetUserId();
        phone.OpenSignInSheet("Google");
        phone.EnterIdentityCode(code);
        phone.Click("Keep");
        User.SetUserLevel(10);
        phone.Relaunch();
        // Entering the code made the first lookup, so a second one means the silent sign-in has
        // been tried. Without this wait the checks below could pass before it ran.
        phone.WaitUntil(() => phone.Network.SentTo(SocialLookupEndpoints.GooglePlayGames.Path).Count == 2);
        phone.DismissPopups().Pass(2);

        Assert.IsNotType<SwitchAccountPopup>(phone.Popup);
        Assert.Equal((userId, "", false), (User.GetUserId(), User.GetGooglePlayGamesId(), User.GetIsLoggedInWithGooglePlayGames()));
    }

    [Fact]
    public void LoggingOutWorksWhenOnlyTheRecordWasLoggedIn()
    {
        // Sets the flag in the player's data with no session at the provider. Logging out must
        // still clear it.
        User.SetIsLoggedInWithFacebook(true);
        _game.Click(_game.Menu.Header.SettingsButton);
        _game.Click("Logout From Facebook");
        _game.WaitForText("Sign in with Facebook", limitSeconds: 1);
    }

    /// <summary>
    /// Writes the values as text, which makes a snapshot that can be compared by value after the
    /// game it came from has quit.
    /// </summary>
    private static string Belongings() => Json.Write(new object[]
    {
        User.GetUserId(), User.GetNickname(), User.GetUserLevel(), User.GetGold(),
        Controllers.PowerUpController.GetStock(PowerUpTypes.Hint),
        User.IsBattlePassPremiumPurchased(), User.GetProfileSticker(), User.GetPlayerStats().tournamentWins,
    });

    private static string LinkNewIdentity(GameDriver game, string provider)
    {
        game.OpenSignInSheet(provider);
        game.Click("New identity");
        game.Click<CopyButton>();
        game.Click("Continue");
        // Either provider's flag ends the wait, so the player must not be signed in with the other
        // provider beforehand, or it would end at once. The code is read from the clipboard, where
        // the copy button put it.
        game.WaitUntil(() => User.GetIsLoggedInWithFacebook() || User.GetIsLoggedInWithGooglePlayGames());
        game.WaitForSync();
        return Clipboard.Text;
    }
}
