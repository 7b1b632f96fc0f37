/*
 * Follows a player's account through sign-in, token renewal, credential linking and name checks,
 * against the driver's simulated backend and network. The driver is created but not launched,
 * because some tests must arrange a lost reply before the first request goes out. User is looked
 * up anew on each use, so after a relaunch or on a second device it means the controller running
 * now.
 */
namespace Quendral3D.Tests;

/// <summary>Signing in, renewing tokens and linking credentials.</summary>
public sealed class AccountTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFailedLoginIsRetriedAMinuteLaterAndASuccessIsAnnouncedTwice()
    {
        _game.Network.DropNextReply(AccountPaths.Create);
        _game.Launch().WaitUntil(() => ControllerManager.Instance is not null);
        var logins = new List<string>();
        // Subscribed as soon as the controllers exist, early enough to hear the first failure,
        // which is announced with an empty id.
        User.OnLoginCompleted += logins.Add;
        _game.Pass(55);
        Assert.Equal([""], logins);
        Assert.False(User.IsUserHaveEmailPassword());

        _game.Pass(70);
        Assert.Equal(["", User.GetUserId(), User.GetUserId()], logins);
        // The retry doesn't send a second create request, and the player holds the 300 starting
        // coins just once.
        Assert.Single(_game.Network.SentTo(AccountPaths.Create));
        Assert.Equal(300, _game.BackendPlayer.data.gold);
    }

    /// <summary>
    /// The distance counts in both directions: 31 minutes ahead and 60 minutes back both renew, 20
    /// minutes ahead doesn't. The 11 seconds that follow give the game time to notice.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(31, true)]
    [InlineData(-60, true)]
    public void ATokenIsRenewedWhenTheClockIsHalfAnHourAwayFromIt(int minutes, bool isRenewed)
    {
        _game.LaunchToMenu().WaitForSync();
        string token = User.Token;
        _game.Clock.ShiftWallClock(TimeSpan.FromMinutes(minutes));
        _game.Pass(11);
        Assert.Equal(isRenewed, User.Token != token);
    }

    [Fact]
    public void LinkingACredentialOfAnotherAccountFailsAndKeepsTheSignIn()
    {
        _game.LaunchToMenu().WaitForSync();
        // Read before Quit, because User refers to the second device's account once that has
        // launched.
        var credential = AuthCredential.ForEmail(User.GetUserEmail(), User.GetUserPassword());
        string ownerId = User.GetUserId();
        _game.Quit();

        using var phone = _game.OtherDevice().LaunchToMenu().WaitForSync();
        AuthAccount? account = null;
        User.StartUnlinkWithCredentialFirebaseFlow(AuthProviders.Password, unlinked => account = unlinked);
        // Waiting for a non-null account first matters: the failed link is recognised by its
        // callback setting the variable back to null.
        phone.WaitUntil(() => account is not null);
        Assert.NotEqual(ownerId, User.GetUserId());

        var before = (User.GetUserId(), User.Token);
        User.StartLinkWithCredentialFirebaseFlow(credential, linked => account = linked);
        phone.WaitUntil(() => account is null, limitSeconds: 2);
        Assert.Equal(before, (User.GetUserId(), User.Token));
    }

    [Fact]
    public void TheSupportLogOfALaunchHoldsNothingThatOpensTheAccount()
    {
        _game.LaunchToMenu().WaitForSync();
        _game.Relaunch();
        _game.WaitForSync();
        Controllers.SupportLogController.SaveLog();

        string log = File.ReadAllText(Controllers.SupportLogController.GetProgressDataPath());
        Assert.Contains("***** Sync Finished -> OK", log);
        // The log may show the first eight characters of the device id; the check below fails if a
        // ninth appears.
        Assert.Contains("Device Unique Id generating from Ad Id: " + User.GetDeviceUniqueId()[..8], log);
        Assert.All(
            [User.GetUserEmail(), User.GetUserPassword(), User.Token, User.GetDeviceUniqueId()[..9]],
            secret => Assert.DoesNotContain(secret, log));
    }

    [Fact]
    public void AnUnansweredNameCheckSettlesNothing()
    {
        _game.LaunchToMenu().WaitForSync();
        User.SetNickname("x", null);
        User.SetNickname("Marigold", null);
        _game.Frames(3);
        Assert.Equal("Marigold", User.GetNickname());

        var verdicts = new List<bool>();
        _game.Network.DropNextReply(PlayerEndpoints.ProfanityCheck.Path);
        // Three checks lead to two requests and one verdict. The lost reply leaves the name
        // unchecked, so the second check asks again; after its answer the third neither sends nor
        // calls back.
        for (int check = 0; check < 3; check++)
        {
            User.IsNicknameInvalid(verdict => verdicts.Add(verdict.wasCleaned));
            _game.Frames(3);
        }

        Assert.Equal([false], verdicts);
        Assert.Equal(2, _game.Network.SentTo(PlayerEndpoints.ProfanityCheck.Path).Count);
    }
}
