/*
 * Journeys of a gift link from the moment it is followed until its gift is paid. A valid claim
 * link puts its offer id in a stored pending list, the game asks the backend for the gift, the
 * menu shows it in a popup, and a successful claim pays it and removes the id. The tests stop the
 * backend or drop and hold replies at chosen steps, then compare gold, hints and the pending list.
 * Links arrive in three ways: as launch options, through the running deep link controller, or
 * handed over by a second launch.
 */
using Quendral3D.Desktop;

namespace Quendral3D.Tests;

/// <summary>A player follows gift links.</summary>
public sealed class RewardLinkJourneys : IDisposable
{
    private const string Claim = "quendral3d://claim?offerId=";

    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private static string? Notice => Controllers.InformationTextController.ShownText;

    /// <summary>
    /// Offer ids joined by commas. The list is kept in the preferences, so it survives a relaunch.
    /// </summary>
    private static string Pending => Prefs.GetString("NotificationRewards");

    private static UserController User => Controllers.UserController;

    private static int Hints => Controllers.PowerUpController.GetStock(PowerUpTypes.Hint);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GiftsOutlastAnOfflineLaunchAndEachIsPaidOnce()
    {
        _game.Backend.Stop();
        Relaunch(Claim + "welcome", Claim + "boosters");
        _game.Pass(3);
        Assert.Null(_game.Popup);
        _game.PressPrice(_game.OpenPage<StoreMenuPage>(), ProductTypes.Gold150);
        Assert.Equal("Purchase unavailable, try again later.", Notice);

        _game.Backend.Start();
        // Relaunched without links, so both gifts can only come from the stored list.
        Relaunch();
        Assert.Equal(["50", "2h", "x2"], NextGift());
        // The claim's answer gets lost, so nothing is paid and the gift stays pending, while the
        // next gift still shows.
        _game.Network.DropNextReply(StoreEndpoints.ClaimNotificationReward.Path);
        _game.Click("Collect");
        _game.Pass(0.3);
        Assert.Equal(["x3", "x3", "x3", "x3"], NextGift());
        _game.PressEscape();
        // Escape leaves the second gift unclaimed, so both ids are still in the list.
        Assert.Equal((300, 3, "welcome,boosters"), (User.GetGold(), Hints, Pending));

        Relaunch();
        Assert.Equal(["50", "2h", "x2"], NextGift());
        _game.Click("Collect");
        _game.Pass(0.3);
        Assert.Equal(["x3", "x3", "x3", "x3"], NextGift());
        _game.PressEscape();
        // Now the first gift pays 50 gold and two hints, 300 to 350 and 3 to 5, and only its id
        // leaves the list.
        Assert.Equal((350, 5, "boosters"), (User.GetGold(), Hints, Pending));
        // Two hours are 7200 seconds; the range allows ten for the time passed since the claim.
        Assert.InRange(Controllers.LifeController.CalculateTimestampToEndInfiniteLife(), 7190, 7200);

        Assert.True(GameLauncher.HandLinksToRunningGame(_game.Options with { Links = [Claim + "welcome"] }));
        _game.WaitUntil(() => Notice == "You already claimed this reward!", limitSeconds: 3);
        Assert.Equal((350, 5, "boosters"), (User.GetGold(), Hints, Pending));

        _game.Quit();
        // After quitting, no running game is there to take the link, so the handover reports
        // false.
        Assert.False(GameLauncher.HandLinksToRunningGame(_game.Options with { Links = [Claim + "welcome"] }));
    }

    /// <summary>A link followed twice, before its gift shows and again before its claim is answered, shows the gift once.</summary>
    [Fact]
    public void ALinkFollowedAgainWhileItsGiftIsUnderWayShowsAndPaysItOnce()
    {
        _game.WaitForSync().DismissPopups();
        int gold = User.GetGold();
        var link = ProcessDeepLinkController.Instance!;
        link.OnDeepLinkActivated(Claim + "welcome");
        link.OnDeepLinkActivated(Claim + "welcome");
        _game.SkipPopupsUntil<NotificationRewardPopup>();
        // Holding the reply keeps the claim open, so that the third activation falls between
        // request and answer.
        var claim = _game.Network.HoldNextReply(StoreEndpoints.ClaimNotificationReward.Path);
        _game.Click("Collect");
        _game.WaitUntil(() => claim.IsHeld);
        link.OnDeepLinkActivated(Claim + "welcome");
        _game.Pass(1.5);
        claim.Release();
        _game.Pass(1.5);
        Assert.Null(_game.Popup);
        Assert.Equal((gold + 50, ""), (User.GetGold(), Pending));
        // Three activations led to one request for the gift, so repeats are stopped before they
        // reach the backend.
        Assert.Single(_game.Network.SentTo(StoreEndpoints.GetNotificationReward.Path));

        // A gift closed unclaimed is shown again by its link.
        link.OnDeepLinkActivated(Claim + "boosters");
        _game.SkipPopupsUntil<NotificationRewardPopup>();
        _game.PressEscape();
        _game.Pass(1);
        link.OnDeepLinkActivated(Claim + "boosters");
        _game.SkipPopupsUntil<NotificationRewardPopup>();
    }

    [Fact]
    public void AGiftThatArrivesDuringALevelWaitsForTheMenu()
    {
        var answer = _game.WaitForSync().Network.HoldNextReply(StoreEndpoints.GetNotificationReward.Path);
        ProcessDeepLinkController.Instance!.OnDeepLinkActivated(Claim + "welcome");
        // The request must be on its way before the level starts, so that its answer arrives
        // during play.
        _game.WaitUntil(() => answer.IsHeld);
        _game.StartLevel(8);
        answer.Release();
        _game.Pass(0.5);
        Assert.Null(_game.Popup);

        _game.ReopenMenu().SkipPopupsUntil<NotificationRewardPopup>();
    }

    [Fact]
    public void MalformedLinksAndInvitesBringNoGift()
    {
        const string Invite = "quendral3d://invite?label=anna";
        // In turn: no URL at all, a wrong action, a wrong scheme, no offer id, a repeated
        // parameter, and an id with a comma, which the comma-separated pending list could not hold
        // as one entry.
        Relaunch(
            "not a link", "quendral3d://open?offerId=a", "other://claim?offerId=a", "quendral3d://claim",
            Claim + "a&offerId=b", Claim + "a,b", Invite);
        Assert.Equal("", Pending);
        _game.Pass(2);
        Assert.Empty(_game.Network.SentTo(StoreEndpoints.GetNotificationReward.Path));
        // The invite came last, yet the URL kept is the claim link before it, so an invite does
        // not replace it.
        Assert.Equal(Claim + "a,b", ProcessDeepLinkController.Instance!.deeplinkURL);
    }

    private IEnumerable<string> NextGift() => _game.WaitFor<NotificationRewardPopup>().FindAll<RewardTile>().Select(tile => tile.Amount);

    private void Relaunch(params string[] links)
    {
        // The links are replaced on each call, so calling without arguments clears those of the
        // previous launch.
        _game.Options = _game.Options with { Links = links };
        _game.Relaunch();
        _game.DismissPopups();
    }
}
