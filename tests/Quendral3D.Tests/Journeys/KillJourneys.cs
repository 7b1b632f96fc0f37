/*
 * Kills the game, loses its calls or fills its disk around claims, purchases, team foundings and
 * levels, and checks that each is settled exactly once after a relaunch. A claim carries a ticket
 * that is kept in Prefs until the answer has been taken, so a repeated call can be recognised as
 * the same claim. Tests hold, drop or alter a reply through the game's network, kill and relaunch,
 * then wait for the ticket to clear. Gold is often compared both in the game and at the backend,
 * after a sync.
 */
using Quendral3D.Platform;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>
/// The game is killed at the worst moment, with the background writer always too late, and relaunched on the same folder: what
/// the backend settled and what the player was shown is still there.
/// </summary>
public sealed class KillJourneys : IDisposable
{
    private const string WelcomeLink = "quendral3d://claim?offerId=welcome";

    /// <summary>Room for the store's small records, but not for the settings that hold the player.</summary>
    private const long NearlyFullDiskRoomBytes = 2048;

    /// <summary>
    /// The game is launched as the field is initialised, and xUnit makes a new instance for each
    /// test case, so every case starts in the menu at level 12 with a folder of its own state.
    /// </summary>
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 12);

    private static UserController User => Controllers.UserController;

    /// <summary>
    /// Each path here needs its own arm in Send, except the last, which the default arm serves. A
    /// path added without one would send the events progress call instead, and the wait for its
    /// held reply would time out.
    /// </summary>
    public static TheoryData<string> TicketedPaths =>
    [
        StoreEndpoints.ClaimFreeGold.Path, StoreEndpoints.ClaimSubscriptionRewards.Path, StoreEndpoints.ClaimNotificationReward.Path,
        TournamentEndpoints.ClaimTournamentReward.Path, ReferralEndpoints.ClaimReferralGifts.Path,
        DailyClaimEndpoints.ClaimDailyReward.Path, DailyClaimEndpoints.ClaimWheelOfFortune.Path, HelpEndpoints.ClaimWaitingGoldHelp.Path,
        GuildEventEndpoints.GetActiveGuildEvent.Path, GuildEventEndpoints.ClaimGuildStarChestReward.Path,
        GuildEventEndpoints.ClaimGuildTournamentReward.Path, EventsProgressEndpoints.UpdateEventsProgress.Path,
    ];

    /// <summary>
    /// For these the test sends nothing after the relaunch, so it passes only if the game itself
    /// repeats the call.
    /// </summary>
    private static readonly string[] RepeatedByTheGame =
    [
        TournamentEndpoints.ClaimTournamentReward.Path, GuildEventEndpoints.ClaimGuildTournamentReward.Path,
        HelpEndpoints.ClaimWaitingGoldHelp.Path,
    ];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(TicketedPaths))]
    public void ATicketIsOnDiskBeforeItsCallLeavesAndTheRelaunchAsksWithIt(string path)
    {
        _game.WithSlowDisk();
        AssertTheRelaunchAsksWithTheTicketOfACallThatLeft(path);
    }

    /// <summary>The backend may settle a call at once; one whose ticket the disk refuses waits, and the player is told why.</summary>
    [Theory]
    [MemberData(nameof(TicketedPaths))]
    public void ATicketedCallWhoseTicketAFullDiskRefusesWaitsAndIsToldAndLeavesOnceThereIsRoom(string path)
    {
        _game.WithSlowDisk();
        // A ticket that is on disk already lets its call leave, as it should.
        foreach (string key in Prefs.KeysStartingWith($"Ticket{path}"))
            Prefs.Delete(key);
        // The deletions must reach the disk before it starts refusing this file, or an old ticket
        // could still be there and let the call leave.
        DataFolder.Flush();
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, Prefs.FileName);
        // Calls made during the launch are forgotten, so that the check for an empty list speaks
        // only of the one sent next.
        _game.Network.ForgetCalls();
        Send(path);
        _game.WaitFor<DiskFullPopup>();
        _game.Frames(2);
        Assert.Empty(_game.Network.SentTo(path));

        SimulatedDisk.Mend();
        _game.DismissPopups();
        AssertTheRelaunchAsksWithTheTicketOfACallThatLeft(path);
    }

    /// <summary>
    /// Compares the ticket of a call that the backend received with that of the first call after a
    /// kill. The reply is held, so the game dies without having heard, and only a ticket already on
    /// disk can come back. Equal tickets thus show that the ticket was written before the call
    /// left.
    /// </summary>
    private void AssertTheRelaunchAsksWithTheTicketOfACallThatLeft(string path)
    {
        var reply = _game.Network.HoldNextReply(path);
        Send(path);
        _game.WaitUntil(() => reply.IsHeld);
        string ticket = TicketOf(_game.Network.SentTo(path)[^1]);
        // Forgetting the calls here makes the first entry after the relaunch the repeated one,
        // whether the game or the test sends it.
        _game.Network.ForgetCalls();
        Relaunch();

        // Some claims ask again by themselves once the menu is open, and for these no standing offers them once the backend has
        // settled them, so the game must.
        if (!RepeatedByTheGame.Contains(path) && _game.Network.SentTo(path).Count == 0)
            Send(path);
        _game.Frames();
        Assert.Equal(ticket, TicketOf(_game.Network.SentTo(path)[0]));
    }

    [Fact]
    public void TheDailyGiftAndTheWheelThatTheBackendGaveBeforeAKillArePaidAfterIt()
    {
        _game.Relaunch();
        _game.WithSlowDisk();
        var daily = SkipTo<DailyRewardPopup>();
        // The backend has given the gift but the game dies without the answer, so the popup must
        // be offered again and the second claim must be accepted.
        KillInside(DailyClaimEndpoints.ClaimDailyReward.Path, () => _game.Click(daily.Chests[0]));
        daily = SkipTo<DailyRewardPopup>();
        _game.Click(daily.Chests[0]);
        _game.Click("Claim");

        _game.DismissPopups().ReopenMenu();
        _game.WithSlowDisk();
        var wheel = SkipTo<WheelOfFortunePopup>();
        KillInside(DailyClaimEndpoints.ClaimWheelOfFortune.Path, () => _game.Click("Spin"));
        wheel = SkipTo<WheelOfFortunePopup>();
        _game.Click("Spin");
        // A spin that was refused after the kill would never turn the wheel, and the wait would
        // time out.
        _game.WaitUntil(() => wheel.Wheel.IsSpinning);
    }

    [Fact]
    public void AGiftAndASpinLeftUnansweredTheDayBeforeArePaidAtTheRelaunchAndTodaysTakeTicketsOfTheirOwn()
    {
        string dailyPath = DailyClaimEndpoints.ClaimDailyReward.Path, wheelPath = DailyClaimEndpoints.ClaimWheelOfFortune.Path;
        _game.Relaunch();
        _game.WithSlowDisk();
        var daily = SkipTo<DailyRewardPopup>();
        // Both replies are held, so the backend has settled gift and spin on the first day while
        // the game still has both tickets open.
        var dailyReply = _game.Network.HoldNextReply(dailyPath);
        _game.Click(daily.Chests[0]);
        _game.WaitUntil(() => dailyReply.IsHeld);
        var wheel = Reopen<WheelOfFortunePopup>(Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup);
        var wheelReply = _game.Network.HoldNextReply(wheelPath);
        // Trying a seed uses up a draw, so the seed found is set once more to make the click draw
        // the same prize. First throws if none of the 100 seeds gives it.
        Rng.Seed(Enumerable.Range(0, 100).First(DrawsFiftyGold));
        _game.Click("Spin");
        _game.WaitUntil(() => wheelReply.IsHeld);
        // The tickets are noted before the calls are forgotten, as they are compared with the
        // first calls after the relaunch.
        var yesterdays = (Daily: TicketOf(_game.Network.SentTo(dailyPath)[^1]), Wheel: TicketOf(_game.Network.SentTo(wheelPath)[^1]));
        var (gold, boosters) = (User.GetGold(), Boosters());

        _game.Network.ForgetCalls();
        _game.Kill().Relaunch(TimeSpan.FromDays(1));
        _game.WithSlowDisk();
        // An empty ticket for both paths means that both answers have been taken, so gold and
        // boosters may be compared now and not before.
        _game.WaitUntil(() => Prefs.GetString($"Ticket{dailyPath}") == "" && Prefs.GetString($"Ticket{wheelPath}") == "");
        Assert.Equal(yesterdays, (TicketOf(_game.Network.SentTo(dailyPath)[0]), TicketOf(_game.Network.SentTo(wheelPath)[0])));

        // The spin pays the 50 gold it showed, and the gift either 30 gold or boosters.
        var gained = (Gold: User.GetGold() - gold, Boosters: Boosters() > boosters);
        Assert.True(gained is (80, false) or (50, true), $"paid {gained}");

        daily = Reopen<DailyRewardPopup>(Controllers.DailyRewardController.ShowDailyRewardPopup);
        _game.Click(daily.Chests[1]);
        _game.Click("Claim");
        wheel = Reopen<WheelOfFortunePopup>(Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup);
        _game.Click("Spin");
        _game.WaitUntil(() => wheel.Wheel.IsSpinning && Prefs.GetString($"Ticket{wheelPath}") == "");
        // The calls counted are those since the relaunch. Yesterday's ticket and today's make two,
        // and a claim today that reused the old ticket would leave only one.
        Assert.Equal(2, _game.Network.SentTo(dailyPath).Select(TicketOf).Distinct().Count());
        Assert.Equal(2, _game.Network.SentTo(wheelPath).Select(TicketOf).Distinct().Count());
        Assert.Equal(
            (false, false),
            (Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic(),
                Controllers.WheelOfFortuneController.ShouldShowWheelOfFortunePopupAutomatic()));
    }

    [Fact]
    public void AGiftAndASpinThatNeverReachedTheBackendTheDayBeforeSettleThatDayAndLeaveTodaysToBeClaimed()
    {
        string dailyPath = DailyClaimEndpoints.ClaimDailyReward.Path, wheelPath = DailyClaimEndpoints.ClaimWheelOfFortune.Path;
        _game.Relaunch();
        _game.WithSlowDisk();
        var daily = SkipTo<DailyRewardPopup>();
        // Unlike a held reply, a lost call never reaches the backend, so nothing is settled there
        // until the relaunch asks a day later.
        _game.Network.LoseNextCall(dailyPath);
        _game.Click(daily.Chests[0]);
        var wheel = Reopen<WheelOfFortunePopup>(Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup);
        _game.Network.LoseNextCall(wheelPath);
        Rng.Seed(Enumerable.Range(0, 100).First(DrawsFiftyGold));
        _game.Click("Spin");
        _game.Frames();
        var (gold, boosters) = (User.GetGold(), Boosters());

        _game.Kill().Relaunch(TimeSpan.FromDays(1));
        _game.WithSlowDisk();
        _game.WaitUntil(() => Prefs.GetString($"Ticket{dailyPath}") == "" && Prefs.GetString($"Ticket{wheelPath}") == "");
        var gained = (Gold: User.GetGold() - gold, Boosters: Boosters() > boosters);
        Assert.True(gained is (80, false) or (50, true), $"paid {gained}");
        // The late claims count for the day before, so today's gift and spin must both still be
        // due.
        Assert.Equal(
            (true, true),
            (Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic(),
                Controllers.WheelOfFortuneController.ShouldShowWheelOfFortunePopupAutomatic()));

        // Today's gift and spin are the backend's own for today, and the spin pays the prize it lands on.
        daily = Reopen<DailyRewardPopup>(Controllers.DailyRewardController.ShowDailyRewardPopup);
        _game.Click(daily.Chests[1]);
        _game.Click("Claim");
        wheel = Reopen<WheelOfFortunePopup>(Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup);
        // The gold is noted again because yesterday's prizes have been paid since the first note,
        // and only today's spin is measured here.
        int beforeSpin = User.GetGold();
        Rng.Seed(Enumerable.Range(0, 100).First(DrawsFiftyGold));
        _game.Click("Spin");
        _game.WaitUntil(() => wheel.Wheel.IsSpinning && Prefs.GetString($"Ticket{wheelPath}") == "");
        Assert.Equal(beforeSpin + 50, User.GetGold());
        Assert.Equal(
            (false, false),
            (Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic(),
                Controllers.WheelOfFortuneController.ShouldShowWheelOfFortunePopupAutomatic()));
    }

    /// <summary>An older game took tickets that carry no time, so the backend cannot tell their day and takes them as today's claim.</summary>
    [Fact]
    public void AnEarlierDaysTicketThatCarriesNoTimeIsTodaysClaimAndShowsTheRewardOnScreen()
    {
        string dailyPath = DailyClaimEndpoints.ClaimDailyReward.Path, wheelPath = DailyClaimEndpoints.ClaimWheelOfFortune.Path;
        _game.Relaunch();
        // Integer division turns the timestamp into a day number, and one less is the day before.
        int yesterday = Controllers.TimeController.GetServerUTCTimestamp() / TimeController.SecondsPerDay - 1;
        foreach (string path in new[] { dailyPath, wheelPath })
        {
            // A bare Guid carries no time, so only the separate day entry, which stays on the
            // device, tells that the ticket is old.
            Prefs.SetString($"Ticket{path}", Guid.NewGuid().ToString());
            Prefs.SetInt($"TicketDay{path}", yesterday);
        }

        // The kept prize is 1000 gold while the wheel is made to land on 50, so the sum paid tells
        // which of the two was used.
        Prefs.SetString($"Prize{wheelPath}", Json.Write(new WheelOfFortuneReward(1000, 0, new())));
        var daily = SkipTo<DailyRewardPopup>();
        _game.Click(daily.Chests[0]);
        _game.Click("Claim");
        var wheel = Reopen<WheelOfFortunePopup>(Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup);
        int gold = User.GetGold();
        Rng.Seed(Enumerable.Range(0, 100).First(DrawsFiftyGold));
        _game.Click("Spin");
        _game.WaitUntil(() => wheel.Wheel.IsSpinning);
        Assert.Equal(gold + 50, User.GetGold());
        // The old spin must not be sent on its own before the player's, as that would make two
        // calls.
        Assert.Single(_game.Network.SentTo(wheelPath));
    }

    /// <summary>The backend counts such a claim for the day its ticket was taken, so the new day's gift or spin is still open.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGiftOrASpinThatReachesTheBackendJustAfterMidnightLeavesTheNewDaysOpen(bool isSpin)
    {
        string path = isSpin ? DailyClaimEndpoints.ClaimWheelOfFortune.Path : DailyClaimEndpoints.ClaimDailyReward.Path;
        var now = _game.Clock.GetUtcNow();
        // The relaunch lands 30 seconds before midnight. From 12:00, for example, the clock moves
        // on by 11 hours, 59 minutes and 30 seconds.
        _game.Relaunch(now.Date.AddDays(1).AddSeconds(-30) - now);
        // The clock moves 31 seconds once the call is about to leave, so a ticket taken before
        // midnight arrives about one second after it.
        _game.Network.BeforeNextCallLeaves(path, () => _game.Clock.Advance(TimeSpan.FromSeconds(31)));
        if (isSpin)
        {
            var wheel = Reopen<WheelOfFortunePopup>(Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup);
            _game.Click("Spin");
            _game.WaitUntil(() => wheel.Wheel.IsSpinning && Prefs.GetString($"Ticket{path}") == "");
        }
        else
        {
            _game.Click(SkipTo<DailyRewardPopup>().Chests[0]);
            _game.Click("Claim");
        }

        Assert.True(isSpin
            ? Controllers.WheelOfFortuneController.ShouldShowWheelOfFortunePopupAutomatic()
            : Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic());
        // The error code stands for "no answer yet". A backend that really answered with it would
        // let the wait below time out, so only another code ends it.
        var todays = ReturnCodes.InternalServerError;
        if (isSpin)
            Controllers.WheelOfFortuneController.ClaimWheelOfFortune(new(50, 0, new()), (code, _) => todays = code);
        else
            Controllers.DailyRewardController.ClaimDailyReward((code, _, _) => todays = code);
        _game.WaitUntil(() => todays != ReturnCodes.InternalServerError);
        Assert.Equal(ReturnCodes.OK, todays);
    }

    /// <summary>
    /// A gift claimed before the game has heard the backend's time carries the device's clock, a day off either way here; the gift is
    /// asked for again two days later, within the week that a late claim may count for.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AGiftClaimedBeforeTheGameHeardTheBackendsTimeCountsForTheDayItReachesItWhateverTheDevicesClock(int daysOff)
    {
        string path = DailyClaimEndpoints.ClaimDailyReward.Path;
        _game.Quit();
        _game.Clock.ShiftWallClock(TimeSpan.FromDays(daysOff));
        // With the backend failing the game cannot learn its time, so the ticket is made from the
        // shifted device clock.
        _game.Network.IsBackendFailing = true;
        _game.LaunchToMenu();
        Assert.False(Controllers.TimeController.IsSynced);
        var daily = Reopen<DailyRewardPopup>(Controllers.DailyRewardController.ShowDailyRewardPopup);
        _game.Click(daily.Chests[0]);
        // The popup closes although the claim failed, and the ticket that stays behind is what
        // lets the relaunch ask again.
        _game.WaitUntil(() => _game.Popup is not DailyRewardPopup);
        Assert.NotEqual("", Prefs.GetString($"Ticket{path}"));
        var (gold, boosters) = (User.GetGold(), Boosters());

        _game.Quit();
        // The opposite shift puts the wall clock right again, so the two days that follow are
        // counted from the true time.
        _game.Clock.ShiftWallClock(TimeSpan.FromDays(-daysOff));
        _game.Network.IsBackendFailing = false;
        _game.Relaunch(TimeSpan.FromDays(2));
        _game.WaitUntil(() => Prefs.GetString($"Ticket{path}") == "");
        var gained = (Gold: User.GetGold() - gold, Boosters: Boosters() > boosters);
        // Only a gift is open here and no spin, so the gain is 30 gold or some boosters, but not
        // both.
        Assert.True(gained is (30, false) or (0, true), $"paid {gained}");
        Assert.False(Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic());
        // Both timestamps are reduced to day numbers, so the claim has to count for the day of the
        // relaunch and not for the day on the device when the chest was opened.
        Assert.Equal(
            _game.Clock.GetUtcNow().ToUnixTimeSeconds() / TimeController.SecondsPerDay,
            User.GetDailyRewardLastClaimTimestamp() / TimeController.SecondsPerDay);
    }

    [Fact]
    public void ARewardLinkClaimedJustBeforeAKillIsAskedForAgainAndPaid()
    {
        _game.Options = _game.Options with { Links = [WelcomeLink] };
        _game.Relaunch();
        // The link is given to one launch only. After the kill the popup can therefore come only
        // from what the game itself kept on disk.
        _game.Options = _game.Options with { Links = [] };
        _game.WithSlowDisk().SkipPopupsUntil<NotificationRewardPopup>();
        int gold = User.GetGold();
        KillInside(StoreEndpoints.ClaimNotificationReward.Path, () => _game.Click("Collect"));

        _game.SkipPopupsUntil<NotificationRewardPopup>();
        _game.Click("Collect");
        _game.Pass(0.5);
        // The reward is paid and the list of rewards still waiting is empty, so a later launch has
        // nothing left to ask for.
        Assert.Equal((gold + 50, ""), (User.GetGold(), Prefs.GetString("NotificationRewards")));
    }

    [Fact]
    public void ATournamentPrizeThatTheBackendSettledBeforeAKillIsPaidOnceAfterIt()
    {
        _game.JoinTournament(stars: 6001).OutlastTournament().OpenTournament();
        int gold = User.GetGold();
        // The statistics are noted before the claim, as taking the prize adds one win, 6001 stars
        // and one placement to them.
        var ended = TournamentLine();
        KillInside(TournamentEndpoints.ClaimTournamentReward.Path, () => _game.Click("Claim"));
        PassUntilSettled(TournamentEndpoints.ClaimTournamentReward.Path);
        _game.Sync();
        Assert.Equal((gold + 1000, gold + 1000), (User.GetGold(), _game.BackendPlayer.data.gold));
        Assert.Equal((ended.Wins + 1, ended.Stars + 6001, ended.Placements + 1), TournamentLine());

        // The prize is already paid, and a further relaunch shows that no ticket or kept prize
        // pays it again.
        Relaunch();
        _game.DismissPopups().Sync();
        Assert.Equal(gold + 1000, User.GetGold());
    }

    /// <summary>
    /// The menu asks again for a prize whose answer was lost, and the player, who is offered it still, claims it meanwhile; the
    /// menu's answer comes first.
    /// </summary>
    [Fact]
    public void ATournamentPrizeThatTheMenuAsksAgainForAsThePlayerClaimsItIsClaimedOnceAndItsButtonGoes()
    {
        string path = TournamentEndpoints.ClaimTournamentReward.Path;
        _game.JoinTournament(stars: 6001).OutlastTournament().OpenTournament();
        int gold = User.GetGold();
        // The backend settles this claim and only its answer is lost, so the game has to treat the
        // outcome as unknown and give the button back.
        _game.Network.DropNextReply(path);
        _game.Click("Claim");
        _game.WaitUntil(() => _game.Network.SentTo(path).Count == 1 && _game.Popup is TournamentPopup { Panel.Interactable: true });

        var repeat = _game.Network.HoldNextReply(path);
        _game.DismissPopups().ReopenMenu().DismissPopups();
        _game.WaitUntil(() => repeat.IsHeld);
        var popup = _game.OpenTournament();
        // A hold is set for the player's own call before the click, so that if one leaves, its
        // answer cannot overtake the menu's.
        var second = _game.Network.HoldNextReply(path);
        _game.Click("Claim");
        _game.Frames(2);
        repeat.Release();
        _game.Frames(2);
        // The click may join the repeat already under way and send nothing, in which case there is
        // no reply to release.
        if (second.IsHeld)
            second.Release();
        _game.WaitUntil(() => Prefs.GetString($"Ticket{path}") == "" && popup.Panel.Interactable);
        _game.Frames(2);
        Assert.Same(popup, _game.Popup);
        Assert.DoesNotContain("Claim", _game.Texts);

        _game.DismissPopups().Sync();
        Assert.Equal((gold + 1000, gold + 1000), (User.GetGold(), _game.BackendPlayer.data.gold));
        // The first claim and the menu's repeat make two calls, so the player's second press has
        // sent none of its own.
        Assert.Equal(2, _game.Network.SentTo(path).Count);
    }

    /// <summary>
    /// The team tournament's popup stays open with its Claim button after an answer was lost, while the menu asks again on its own
    /// (as it does when it opens); the player claims meanwhile, and the menu's answer comes first.
    /// </summary>
    [Fact]
    public void ATeamTournamentPrizeThatTheMenuAsksAgainForAsThePlayerClaimsItIsClaimedOnceAndItsPopupCloses()
    {
        string path = GuildEventEndpoints.ClaimGuildTournamentReward.Path;
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _game.EnterTeamEvent().ReportTeamStars(10_000).OutlastTeamEvent().OutlastTeamEvent().OpenTeamTournament();
        int gold = User.GetGold();
        _game.Network.DropNextReply(path);
        _game.Click("Claim");
        _game.WaitUntil(() => _game.Network.SentTo(path).Count == 1 && _game.Popup is GuildTournamentPopup { IsWaiting: false });

        var repeat = _game.Network.HoldNextReply(path);
        // The repeat is called directly, because reopening the menu would close the popup whose
        // button is pressed next.
        Controllers.GuildTournamentController.RepeatUnansweredClaim();
        _game.WaitUntil(() => repeat.IsHeld);
        var second = _game.Network.HoldNextReply(path);
        _game.Click("Claim");
        _game.Frames(2);
        repeat.Release();
        _game.Frames(2);
        if (second.IsHeld)
            second.Release();
        // The wait needs both the cleared ticket and the closed popup, as either could come before
        // the other.
        _game.WaitUntil(() => Prefs.GetString($"Ticket{path}") == "" && _game.Popup is not GuildTournamentPopup);
        Assert.DoesNotContain("Claim", _game.Texts);

        _game.DismissPopups().Sync();
        Assert.Equal((gold + 200, gold + 200), (User.GetGold(), _game.BackendPlayer.data.gold));
    }

    /// <summary>A reply whose signature does not hold says nothing of what the backend did, which settled the claim.</summary>
    [Fact]
    public void ATournamentPrizeWhoseAnswerCannotBeTrustedKeepsItsTicketAndIsPaidOnceWhenAskedAgain()
    {
        string path = TournamentEndpoints.ClaimTournamentReward.Path;
        _game.JoinTournament(stars: 6001).OutlastTournament().OpenTournament();
        int gold = User.GetGold();
        // Without headers the reply has no signature that could be checked, while its code and
        // body still look like a normal answer.
        _game.Network.ChangeNextReply(path, reply => reply with { Headers = new Dictionary<string, string>() });
        _game.Click("Claim");
        _game.WaitUntil(() => _game.Network.SentTo(path).Count == 1 && _game.Popup is TournamentPopup { Panel.Interactable: true });
        Assert.Equal(gold, User.GetGold());
        // The ticket must outlive an answer that is not believed, or the next claim would come as
        // a new one and find the prize already given.
        Assert.NotEqual("", Prefs.GetString($"Ticket{path}"));

        Relaunch();
        PassUntilSettled(path);
        _game.Sync();
        Assert.Equal((gold + 1000, gold + 1000), (User.GetGold(), _game.BackendPlayer.data.gold));
        // The calls were not forgotten across the relaunch, so the list holds the first claim and
        // its repeat. Two with the first one's ticket show that the repeat reused it.
        Assert.Equal(2, _game.Network.SentTo(path).Select(TicketOf).Count(ticket => ticket == TicketOf(_game.Network.SentTo(path)[0])));
    }

    [Fact]
    public void ATeamTournamentPrizeThatTheBackendSettledBeforeAKillIsPaidOnceAfterIt()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _game.EnterTeamEvent().ReportTeamStars(10_000).OutlastTeamEvent().OutlastTeamEvent().OpenTeamTournament();
        int gold = User.GetGold();
        KillInside(GuildEventEndpoints.ClaimGuildTournamentReward.Path, () => _game.Click("Claim"));
        // The relaunch inside KillInside leaves the game to repeat the claim by itself, and no
        // button is pressed here.
        PassUntilSettled(GuildEventEndpoints.ClaimGuildTournamentReward.Path);
        Assert.Equal(gold + 200, User.GetGold());

        Relaunch();
        _game.DismissPopups().Sync();
        Assert.Equal((gold + 200, gold + 200), (User.GetGold(), _game.BackendPlayer.data.gold));
    }

    /// <summary>
    /// Killed before the claim reached the backend, or while the game was taking its answer: the relaunch asks again with the same
    /// ticket, and the prize and the statistics' line come once.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ATournamentPrizeKilledBeforeTheBackendOrInsideItsAnswerIsPaidOnce(bool isTeam, bool isInsideTheAnswer)
    {
        string path = isTeam ? GuildEventEndpoints.ClaimGuildTournamentReward.Path : TournamentEndpoints.ClaimTournamentReward.Path;
        int prize = isTeam ? 200 : 1000;
        if (isTeam)
        {
            _game.Backend.Api.ComputerPlayers.IsEnabled = false;
            _game.EnterTeamEvent().ReportTeamStars(10_000).OutlastTeamEvent().OutlastTeamEvent().OpenTeamTournament();
        }
        else
        {
            _game.JoinTournament(stars: 6001).OutlastTournament().OpenTournament();
        }

        int gold = User.GetGold();
        var ended = TournamentLine();
        if (isInsideTheAnswer)
        {
            // Both leave their tournament in the middle of taking the answer, after its first changes and before the prize.
            Controllers.TournamentController.OnTournamentLeave += () => _game.Kill();
            Controllers.GuildTournamentController.OnGuildTournamentLeave += () => _game.Kill();
            _game.Click("Claim");
            // The kill comes from inside the game's own handler, so the test waits for the data
            // folder to be dead instead of killing it itself.
            _game.WaitUntil(() => DataFolder.IsDead);
        }
        else
        {
            // The claim fails at the backend, so the game dies with an open ticket for a prize
            // that nobody has settled.
            _game.Network.IsBackendFailing = true;
            _game.Click("Claim");
            _game.Kill();
            _game.Network.IsBackendFailing = false;
        }

        Relaunch();
        PassUntilSettled(path);
        _game.Sync();
        Assert.Equal((gold + prize, gold + prize), (User.GetGold(), _game.BackendPlayer.data.gold));
        // A team prize leaves the player's own tournament statistics as they were, and only the
        // other adds a line to them.
        Assert.Equal(isTeam ? ended : (ended.Wins + 1, ended.Stars + 6001, ended.Placements + 1), TournamentLine());
        // However many calls were sent before and after the kill, they must all carry one ticket.
        Assert.Single(_game.Network.SentTo(path).Select(TicketOf).Distinct());

        Relaunch();
        _game.DismissPopups().Sync();
        Assert.Equal((gold + prize, gold + prize), (User.GetGold(), _game.BackendPlayer.data.gold));
    }

    [Fact]
    public void ATournamentPrizeKeptByAnOlderSaveWithoutItsStandingIsPaidOnceWithNoInventedLine()
    {
        _game.JoinTournament(stars: 6001).OutlastTournament().OpenTournament();
        int gold = User.GetGold();
        var ended = TournamentLine();
        var reply = _game.Network.HoldNextReply(TournamentEndpoints.ClaimTournamentReward.Path);
        _game.Click("Claim");
        _game.WaitUntil(() => reply.IsHeld);
        // The game is killed before its settings are edited, so that no later write of its own can
        // put the removed entry back.
        _game.Kill();
        string prefs = Path.Combine(_game.Options.DataFolder, Prefs.FileName);
        var kept = Json.Read<Dictionary<string, string>>(File.ReadAllText(prefs));
        // The assertion fails the test if the entry was never there, as the case would then no
        // longer be that of an older save.
        Assert.True(kept.Remove($"Prize{TournamentEndpoints.ClaimTournamentReward.Path}/standing"));
        File.WriteAllText(prefs, Json.Write(kept));

        _game.Relaunch();
        PassUntilSettled(TournamentEndpoints.ClaimTournamentReward.Path);
        _game.Sync();
        Assert.Equal((gold + 1000, gold + 1000), (User.GetGold(), _game.BackendPlayer.data.gold));
        // Without the kept standing the stars and the place are unknown, so the prize is paid but
        // the statistics stay unchanged.
        Assert.Equal(ended, TournamentLine());
        Assert.DoesNotContain(Prefs.KeysStartingWith("Prize"), key => key.Contains(TournamentEndpoints.ClaimTournamentReward.Path));
    }

    [Theory]
    [InlineData(ProductTypes.RemoveAds)]
    [InlineData(ProductTypes.MasterBundle)]
    public void APurchaseThatTheStoreRecordedBeforeAKillHasItsRewardHereAndAtTheBackend(ProductTypes product)
    {
        // The expected totals are worked out before the purchase, so that they rest on the stock
        // the player had and not on what the purchase left.
        var reward = Controllers.RewardController.CalculatePurchaseReward(product);
        int gold = User.GetGold() + reward.GoldRewardAmount;
        int boosters = Boosters() + reward.PowerUpRewardList.Sum(booster => booster.powerUpAmount);
        // The kill is armed on the store's own record, so the payment is known there while later
        // writes of the game are lost.
        _game.WaitForStore().WithSlowDisk().KillAfterWriting(LocalStore.FileName);
        _game.Buy(product);
        Assert.True(DataFolder.IsDead);

        _game.Relaunch();
        _game.WaitForStore().Sync();
        Assert.Equal((gold, boosters, reward.IsRemoveAds), (User.GetGold(), Boosters(), User.IsAdsRemoved()));
        Assert.Equal(gold, _game.BackendPlayer.data.gold);

        // The store, which had the purchase confirmed but still listed as unfinished, delivers it no more.
        _game.Relaunch();
        _game.WaitForStore().Sync();
        Assert.Equal((gold, boosters, gold), (User.GetGold(), Boosters(), _game.BackendPlayer.data.gold));
    }

    [Fact]
    public void APurchaseWhoseRewardANearlyFullDiskRefusedStaysUnfinishedAndIsPaidOnceAtTheNextLaunch()
    {
        string folder = _game.Options.DataFolder;
        // A store that has recorded nothing may have no file yet, and that counts as an empty
        // record so the two states can be compared.
        string Recorded() => File.Exists(Path.Combine(folder, LocalStore.FileName)) ? File.ReadAllText(Path.Combine(folder, LocalStore.FileName)) : "";
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore().WithSlowDisk();
        string before = Recorded();
        SimulatedDisk.FillUpTo(folder, NearlyFullDiskRoomBytes);
        _game.Buy(ProductTypes.MasterBundle);
        // The reward could not be saved, so the store must not have recorded the purchase as done,
        // or it would not deliver it again.
        Assert.Equal(before, Recorded());

        SimulatedDisk.Mend();
        // The first launch pays the purchase and the second must not. The expected total is the
        // same both times, so a second payment would show.
        for (int launch = 0; launch < 2; launch++)
        {
            _game.Kill().Relaunch();
            _game.WaitForStore();
            _game.Frames(2);
            Assert.Equal(gold, User.GetGold());
        }

        // Once paid, the purchase does reach the store's record, which is what ends the
        // deliveries.
        Assert.NotEqual(before, Recorded());
    }

    [Fact]
    public void APaymentThatAFullDiskCannotKeepIsNotTakenAndThePlayerIsToldEachTime()
    {
        string folder = _game.Options.DataFolder;
        int gold = User.GetGold();
        _game.WaitForStore().WithSlowDisk();
        SimulatedDisk.Fail(folder, DiskFault.Full);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            _game.Buy(ProductTypes.MasterBundle);
            _game.WaitFor<DiskFullPopup>();
            _game.Click("OK");
            // The popup has to be gone before the next attempt, or the next wait would find the
            // old one and prove nothing.
            _game.WaitUntil(() => !Controllers.PopupController.IsPopupOpen<DiskFullPopup>());
            Assert.Equal(gold, User.GetGold());
        }

        // Room comes back, and then the game is killed: nothing was paid, and the store owes nothing.
        SimulatedDisk.Mend();
        DataFolder.Flush();
        _game.Kill().Relaunch();
        _game.WaitForStore().Sync();
        _game.Frames(2);
        Assert.Equal((gold, gold), (User.GetGold(), _game.BackendPlayer.data.gold));
        string unfinished = Path.Combine(folder, LocalStore.UnfinishedFileName);
        // A missing file and one without products both mean that the store has nothing left to
        // deliver.
        Assert.DoesNotContain("productId", File.Exists(unfinished) ? File.ReadAllText(unfinished) : "");

        int reward = Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        // A last purchase on a working disk shows that the refused ones have not blocked the
        // product.
        _game.Buy(ProductTypes.MasterBundle);
        Assert.Equal(gold + reward, User.GetGold());
    }

    /// <summary>
    /// The game is killed just after one of the purchase's writes, or the disk fills up at one of them and the game is killed; the
    /// payment is reported once whatever the point.
    /// </summary>
    [Theory]
    [InlineData(LocalStore.UnfinishedFileName, "")]
    [InlineData(Prefs.FileName, "")]
    [InlineData(LocalStore.FileName, "")]
    [InlineData("", Prefs.FileName)]
    [InlineData("", LocalStore.FileName)]
    public void APurchaseKilledOrMetByAFullDiskAtAnyOfItsWritesIsPaidOnceAndLeavesNoMark(string killedAfter, string filledAt)
    {
        string folder = _game.Options.DataFolder;
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore().WithSlowDisk();
        // The purchase is started by its controller and answered by hand further down, which
        // leaves a pause at the sheet in which the fault can be armed.
        Controllers.PurchaseController.BuyProduct(ProductTypes.MasterBundle);
        _game.WaitFor<PurchaseSheet>(limitSeconds: 2);

        // Armed once the sheet is up, so that the writes that follow are the purchase's and not whatever else the game saved on its way.
        if (killedAfter != "")
            _game.KillAfterWriting(killedAfter);
        else if (filledAt == Prefs.FileName)
            // The game may save its settings for its own reasons before the purchase does: the disk refuses them whenever they come.
            SimulatedDisk.RefuseRoomFor(folder, filledAt);
        else
            SimulatedDisk.FillAt(folder, filledAt);
        _game.AnswerPurchaseSheet();
        if (filledAt != "")
        {
            // The reward counts in memory although a write was refused. The kill that follows
            // throws that away, so the relaunch must pay it again from what is on disk.
            Assert.Equal(gold, User.GetGold());
            _game.WaitFor<DiskFullPopup>();
            SimulatedDisk.Mend();
            _game.Kill();
        }

        Assert.True(DataFolder.IsDead);
        for (int launch = 0; launch < 2; launch++)
        {
            _game.Relaunch();
            _game.WaitForStore().Sync();
            _game.Frames(2);
            // The zero counts the marks of granted purchases. They have to be gone once the
            // purchase is finished, after the first launch as well as the second.
            Assert.Equal((gold, gold, 0), (User.GetGold(), _game.BackendPlayer.data.gold, Prefs.KeysStartingWith("PurchaseGranted").Count));
        }

        // The events are counted over all launches, so neither a second delivery nor a repeated
        // report may add one.
        Assert.Single(_game.AnalyticsEvents("purchase"));
    }

    [Fact]
    public void AChestShownBeforeAKillHoldsTheSameAndTheVideosWatchedOnItAfterItAndPaysThat()
    {
        _game.WithSlowDisk();
        Controllers.QuestController.ShowReachLevelQuestPopup();
        var first = (ChestRewardRVPopupArgs)_game.WaitFor<ChestRewardPopup>().PropertyArgs;
        // The chest is kept as text because the object dies with the game, and equal text after
        // the relaunch means equal contents.
        var shown = Json.Write(first.ChestReward);
        _game.Click("Open");
        _game.WaitForAds().Click<RVButton>();
        _game.WatchAd();

        // Another seed, as each real launch draws differently.
        _game.Options = _game.Options with { Seed = 7 };
        Relaunch();
        _game.DismissPopups();
        Controllers.QuestController.ShowReachLevelQuestPopup();
        var chest = (ChestRewardRVPopupArgs)_game.WaitFor<ChestRewardPopup>().PropertyArgs;
        // One video was watched before the kill, so the count resumes at 1 and the limit is the
        // one first shown.
        Assert.Equal((shown, 1, first.RVLimit), (Json.Write(chest.ChestReward), chest.RVsWatched, chest.RVLimit));
        int gold = User.GetGold();
        _game.Click("Open");
        // The button is waited for until it can be pressed, as it may be there before the chest
        // allows it.
        _game.Click(_game.WaitFor<GameButton>(button => button.Text == "Continue" && button.Interactable));
        // The payment is the chest's own gold plus that of the video watched before the kill.
        Assert.Equal(gold + chest.ChestReward.GoldRewardAmount + chest.RVRewards.GoldRewardAmount, User.GetGold());
    }

    /// <summary>
    /// Names the moment of the kill as seen from the founding call. In the first two cases the
    /// backend has founded the team, and in the last it has heard nothing.
    /// </summary>
    public enum FoundingKill
    {
        AfterTheAnswer,
        BeforeTheAnswer,
        BeforeTheCallLeft,
    }

    [Theory]
    [InlineData(FoundingKill.AfterTheAnswer)]
    [InlineData(FoundingKill.BeforeTheAnswer)]
    [InlineData(FoundingKill.BeforeTheCallLeft)]
    public void ATeamFoundingKilledAtAnyPointCostsItsPriceOnceIfTheBackendFoundedItAndNothingIfNot(FoundingKill kill)
    {
        int gold = User.GetGold();
        var teams = _game.WithSlowDisk().OpenTeams();
        // The reply is held only in the case that needs it, as a hold in the first case would keep
        // the game from ever joining.
        var reply = kill == FoundingKill.BeforeTheAnswer ? _game.Network.HoldNextReply(GuildEndpoints.CreateGuild.Path) : null;
        // The write of the settings is the last thing the game does here, so the price may be on
        // disk while the call has not left.
        if (kill == FoundingKill.BeforeTheCallLeft)
            _game.KillAfterWriting(Prefs.FileName);
        teams.CreateGuild("Night Owls", "", 0, 1, GuildRules.Open, null);
        // Each case waits for its own sign that the chosen moment has come, and the relaunch then
        // kills the game there.
        _game.WaitUntil(() => kill switch
        {
            FoundingKill.AfterTheAnswer => Controllers.GuildController.IsUserJoinedGuild(),
            FoundingKill.BeforeTheAnswer => reply!.IsHeld,
            _ => DataFolder.IsDead,
        });

        Relaunch();
        _game.DismissPopups().Sync();
        bool founded = kill != FoundingKill.BeforeTheCallLeft;
        // If the backend never founded the team, the price has to be back after the relaunch, both
        // in the game and at the backend.
        int paid = founded ? gold - GuildCreatePage.PriceGold : gold;
        Assert.Equal((founded, paid, paid), (Controllers.GuildController.IsUserJoinedGuild(), User.GetGold(), _game.BackendPlayer.data.gold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATeamFoundedAgainAfterAnAnswerLostCostsOnePriceAndAnUnfoundedOneIsRefundedAndReported(bool wasFounded)
    {
        int gold = User.GetGold();
        var teams = _game.OpenTeams();
        // Both branches leave the game without a usable answer, but only with the dropped reply
        // does the team exist at the backend.
        if (wasFounded)
            _game.Network.DropNextReply(GuildEndpoints.CreateGuild.Path);
        else
            _game.Network.IsBackendFailing = true;
        teams.CreateGuild("Night Owls", "", 0, 1, GuildRules.Open, null);
        // The price is already taken while the outcome is unknown, so waiting for less gold makes
        // sure that the founding is really pending.
        _game.WaitUntil(() => _game.Network.SentTo(GuildEndpoints.CreateGuild.Path).Count == 1 && User.GetGold() < gold);
        _game.Frames(2);
        _game.Network.IsBackendFailing = false;

        // Another name is used, so this is a new request by the player and not a mere repeat of
        // the first.
        teams.CreateGuild("Early Birds", "", 0, 1, GuildRules.Open, null);
        _game.WaitUntil(Controllers.GuildController.IsUserJoinedGuild);
        // Either way the page lands on the team the player now has, not on the form left waiting.
        _game.WaitUntil(() => teams.CurrentGuildPage == GuildPages.GuildChat);
        _game.Sync();
        int paid = gold - GuildCreatePage.PriceGold;
        Assert.Equal((paid, paid), (User.GetGold(), _game.BackendPlayer.data.gold));
        // If the first team exists, the player joins it and no second call is sent. If not, the
        // second founding needs a call of its own.
        Assert.Equal(wasFounded ? 1 : 2, _game.Network.SentTo(GuildEndpoints.CreateGuild.Path).Count);
        var refunds = _game.PublisherEvents("item_collected").Where(e => e.ToJsonString().Contains("create_team_refund"));
        // Only the unfounded team has a price to give back. It is refunded once and the second
        // founding charged, so one price is paid in the end.
        Assert.Equal(wasFounded ? 0 : 1, refunds.Count());
    }

    /// <summary>A reply whose signature does not hold says nothing of what the backend did, which founded the team.</summary>
    [Fact]
    public void ATeamFoundingWhoseAnswerCannotBeTrustedIsLeftToTheSyncAndCostsItsPrice()
    {
        int gold = User.GetGold();
        var teams = _game.OpenTeams();
        _game.Network.ChangeNextReply(GuildEndpoints.CreateGuild.Path, reply => reply with { Headers = new Dictionary<string, string>() });
        teams.CreateGuild("Night Owls", "", 0, 1, GuildRules.Open, null);
        _game.WaitUntil(() => _game.Network.SentTo(GuildEndpoints.CreateGuild.Path).Count == 1);
        _game.Frames(2);
        // The answer was not believed, so it is the sync that tells the game of its team.
        _game.Sync();
        int paid = gold - GuildCreatePage.PriceGold;
        Assert.Equal(
            (true, paid, paid), (Controllers.GuildController.IsUserJoinedGuild(), User.GetGold(), _game.BackendPlayer.data.gold));
    }

    /// <summary>A founding whose price the disk cannot keep would leave a game killed after its call with the gold and the team.</summary>
    [Fact]
    public void ATeamFoundingWhosePriceAFullDiskRefusesSendsNothingAndIsToldAndAKillLosesNothing()
    {
        string path = GuildEndpoints.CreateGuild.Path;
        int gold = User.GetGold();
        var teams = _game.WithSlowDisk().OpenTeams();
        // Whatever is still waiting is written first, so that the refusal meets the founding's
        // price and not an older change.
        DataFolder.Flush();
        SimulatedDisk.RefuseRoomFor(_game.Options.DataFolder, Prefs.FileName);
        teams.CreateGuild("Night Owls", "", 0, 1, GuildRules.Open, null);
        _game.WaitFor<DiskFullPopup>();
        _game.Frames(2);
        Assert.Empty(_game.Network.SentTo(path));
        // The price is back in memory as soon as the write is refused, since no call has left that
        // could found the team.
        Assert.Equal((false, gold), (Controllers.GuildController.IsUserJoinedGuild(), User.GetGold()));

        SimulatedDisk.Mend();
        Relaunch();
        _game.DismissPopups().Sync();
        Assert.Equal((false, gold, gold), (Controllers.GuildController.IsUserJoinedGuild(), User.GetGold(), _game.BackendPlayer.data.gold));

        _game.OpenTeams().CreateGuild("Night Owls", "", 0, 1, GuildRules.Open, null);
        _game.WaitUntil(Controllers.GuildController.IsUserJoinedGuild);
        _game.Sync();
        int paid = gold - GuildCreatePage.PriceGold;
        // The one call is the last founding, so neither the refused attempt nor the relaunch after
        // it sent any.
        Assert.Equal((paid, paid, 1), (User.GetGold(), _game.BackendPlayer.data.gold, _game.Network.SentTo(path).Count));
    }

    [Fact]
    public void ALevelKilledInPlayResumesFromItsLastMatchOrPaidContinueWithoutASecondLife()
    {
        _game.WithSlowDisk().StartLevel();
        // A match takes three items of one type, so a type with at least three left on the board
        // is looked up.
        _game.Match(_game.Items.GroupBy(item => item.PairMatchItemType).First(kind => kind.Count() >= 3).Key);
        var played = (_game.Items.Count, Controllers.LifeController.GetCurrentLife());

        // Killed once the writer has put the taken life on disk.
        DataFolder.Flush();
        Relaunch();
        _game.StartLevel();
        // The same number of items and lives shows that the board was resumed and that starting it
        // again took no second life.
        Assert.Equal(played, (_game.Items.Count, Controllers.LifeController.GetCurrentLife()));

        // A loss throws the board away, and a continue bought after it must not be thrown away with it.
        _game.TimeOut();
        _game.WaitFor<TimeUpPopup>();
        _game.ContinueForGold();
        // Gold and the countdown are noted as well, since losing the continue would show as time
        // gone while its price stayed paid.
        var continued = (_game.Items.Count, Controllers.LifeController.GetCurrentLife(), User.GetGold(), _game.Play.CurrentCountdownSeconds);
        DataFolder.Flush();
        Relaunch();
        _game.StartLevel();
        Assert.Equal(
            continued, (_game.Items.Count, Controllers.LifeController.GetCurrentLife(), User.GetGold(), _game.Play.CurrentCountdownSeconds));
    }

    /// <summary>Does what sends a call, and kills the game once the backend has answered it but before the game has heard.</summary>
    private void KillInside(string path, Action send)
    {
        // The hold must be set before the call is sent, or the answer could reach the game first.
        // Once it is held, the backend has done its part.
        var reply = _game.Network.HoldNextReply(path);
        send();
        _game.WaitUntil(() => reply.IsHeld);
        Relaunch();
    }

    /// <summary>
    /// An empty ticket tells that the answer was taken, and the gold bar no longer being frozen
    /// that the payment's display is over. Popups are closed first, and a menu without a gold bar
    /// keeps the wait going.
    /// </summary>
    private void PassUntilSettled(string claimPath)
    {
        _game.DismissPopups();
        _game.WaitUntil(() => Prefs.GetString($"Ticket{claimPath}") == "" && _game.Menu.GoldBarUI is { IsFrozen: false });
    }

    /// <summary>
    /// Differs from the driver's own relaunch in that the game is killed first, so unsaved changes
    /// are lost, and the slow disk is asked for again afterwards.
    /// </summary>
    private void Relaunch()
    {
        _game.Kill().Relaunch();
        _game.WithSlowDisk();
    }

    private static (int Wins, int Stars, int Placements) TournamentLine()
    {
        var stats = User.GetPlayerStats();
        return (stats.tournamentWins, stats.totalTournamentStars, stats.tournamentPlacements.Count);
    }

    /// <summary>
    /// Adds up the stock of every power-up type, so a gift of boosters shows whatever kind it
    /// holds.
    /// </summary>
    private static int Boosters() => Enum.GetValues<PowerUpTypes>().Sum(Controllers.PowerUpController.GetStock);

    /// <summary>
    /// Seeds the shared generator, draws one prize and tells whether it is number 6, the one that
    /// pays 50 gold here. The draw moves the generator on, so callers set the seed again before the
    /// real spin.
    /// </summary>
    private static bool DrawsFiftyGold(int seed)
    {
        Rng.Seed(seed);
        return Controllers.WheelOfFortuneController.GetRandomWheelOfFortuneRewardIndex() == 6;
    }

    private static string TicketOf(HttpCall call) => call.Headers[Envelope.TicketHeader];

    /// <summary>
    /// Sends the call through the network controller with no callback, past the controllers and
    /// popups that usually claim, so a path can be tried without first earning its reward. The
    /// default arm is the events progress call, which also catches any path not listed.
    /// </summary>
    private static void Send(string path)
    {
        var network = Controllers.NetworkController;
        Action send = path switch
        {
            _ when path == StoreEndpoints.ClaimFreeGold.Path => () => network.ClaimFreeGoldRequest(null),
            _ when path == StoreEndpoints.ClaimSubscriptionRewards.Path => () => network.ClaimSubscriptionRewardsRequest(null),
            _ when path == StoreEndpoints.ClaimNotificationReward.Path => () => network.ClaimNotificationRewardRequest("welcome", null),
            _ when path == TournamentEndpoints.ClaimTournamentReward.Path => () => network.ClaimTournamentRewardRequest(null),
            _ when path == ReferralEndpoints.ClaimReferralGifts.Path => () => network.ClaimReferralGiftsRequest(["friend"], null),
            _ when path == DailyClaimEndpoints.ClaimDailyReward.Path => () => network.ClaimDailyRewardRequest(null),
            _ when path == DailyClaimEndpoints.ClaimWheelOfFortune.Path => () => network.ClaimWheelOfFortuneRequest(null),
            _ when path == HelpEndpoints.ClaimWaitingGoldHelp.Path => () => network.ClaimWaitingGoldHelpRequest(null),
            _ when path == GuildEventEndpoints.GetActiveGuildEvent.Path => () => network.GetActiveGuildEventRequest(3, 0, "", null),
            _ when path == GuildEventEndpoints.ClaimGuildStarChestReward.Path => () => network.ClaimGuildStarChestRewardRequest(null),
            _ when path == GuildEventEndpoints.ClaimGuildTournamentReward.Path => () => network.ClaimGuildTournamentRewardRequest(null),
            _ => () => network.UpdateEventsProgressRequest(3, 0, 0, null),
        };
        send();
    }

    /// <summary>
    /// Closes all popups, even one of the wanted type, and then opens a fresh one. It serves where
    /// the popup would not come by itself, or an old one still waits for its answer.
    /// </summary>
    private T Reopen<T>(Action show) where T : Popup
    {
        while (_game.Popup is not null)
            Controllers.PopupController.CloseActivePopupImmediate();
        show();
        return _game.WaitFor<T>(limitSeconds: 1);
    }

    /// <summary>
    /// Closes popups until the wanted one is on top or none is left, and then gives it one second
    /// to appear. Nothing is opened here, so the wait fails if the menu does not offer it.
    /// </summary>
    private T SkipTo<T>() where T : Popup
    {
        while (_game.Popup is not (null or T))
            Controllers.PopupController.CloseActivePopupImmediate();
        return _game.WaitFor<T>(limitSeconds: 1);
    }
}
