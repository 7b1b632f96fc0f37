/*
 * Plays the weekly team event from end to end: a star chest, then a tournament, then the next
 * chest. Every test drives one game with its own backend through GameDriver, and checks stars and
 * gold on the screen, in the game's controllers and on the backend. FoundTeamAlone is the usual
 * start, and each OutlastTeamEvent moves on by one event, so one call after the chest reaches the
 * tournament and two reach its finish. Many tests hold, drop or fail a reply between two steps,
 * because a repeated report or claim must still count once.
 */
using System.Text;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>A team fills its chest and plays its tournament.</summary>
public sealed class TeamEventJourneys : IDisposable
{
    private static readonly string ReportPath = EventsProgressEndpoints.UpdateEventsProgress.Path;
    private static readonly string QuestionPath = GuildEventEndpoints.GetActiveGuildEvent.Path;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no game or backend state passes from one
    /// to the next.
    /// </summary>
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 6);

    /// <summary>
    /// Looked up at each use instead of being kept, since several tests relaunch the game halfway
    /// through.
    /// </summary>
    private static UserController User => Controllers.UserController;

    private static int Hints => User.GetPowerUpList().Single(booster => booster.powerUpType == PowerUpTypes.Hint).powerUpAmount;

    private MainMenuPage Page => _game.Menu.MainMenuPage;

    /// <summary>
    /// Reading this fetches the event again, so it has a cost and an order: in the tuples below it
    /// stands before the unsent stars, which are therefore read after the fetch. It throws when the
    /// event has no chest.
    /// </summary>
    private int ChestStars => _game.FetchTeamEvent().guildStarChestResponse!.guildStarChest!.starChestData!.totalCollectedStarCount;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinCompletesTheChestAndTheWeekendsSecondPlaceIsPaidOnMonday()
    {
        // One star short of the 10000, so any star from the won level fills the chest.
        FoundTeamAlone().ReportTeamStars(9999).OpenStarChest();
        Assert.Contains("9999/10000", _game.Texts);
        _game.DismissPopups();
        WinALevel();

        // Read after the win, so that gold from the level itself stays out of the 150 that the
        // chest pays.
        int gold = User.GetGold();
        ClaimChest();
        _game.PressEscape();
        ExpectGold(gold + 150);
        _game.OpenStarChest();
        Assert.Contains("You made it! Congratulations!", _game.Texts);

        _game.OutlastTeamEvent().ReportTeamStars(500);
        var rival = _game.NewTeamEventPlayer();
        rival.Call(GuildEventEndpoints.GetActiveGuildEvent);
        // 501 against the 500 reported above puts the player's team second by a single star.
        rival.Call(EventsProgressEndpoints.UpdateEventsProgress, new() { guildTournamentStarAmountDelta = 501 });
        _game.OutlastTeamEvent();
        Assert.Equal("Finished", Page.GuildTournamentBarUI.Caption);

        gold = User.GetGold();
        _game.OpenTeamTournament();
        Assert.Equal(2, _game.Shown<GuildTournamentTeamItem>().Single(row => row.IsOwn).Rank);
        _game.Click("My Team");
        Assert.Equal("500", Assert.Single(_game.Shown<GuildRow>()).Find<Pill>()!.Text);
        _game.Click("Claim");
        ExpectGold(gold + 150);
        _game.WaitFor<GuildStarChestBarUI>();
        _game.Sync();
        // The backend's gold is compared too, so the reward is known to be stored there and not
        // only shown. The new chest starts at 0 although the last one was full.
        Assert.Equal((false, 0, gold + 150), (Page.GuildTournamentBarUI.Active, ChestStars, _game.BackendPlayer.data.gold));
    }

    /// <summary>
    /// All four ways end in the same reward, 150 gold and one hint. "opened" and "stepped away"
    /// share the last branch, "quit" never opens the chest after the restart, and "killed" must be
    /// offered it again.
    /// </summary>
    [Theory]
    [InlineData("opened")]
    [InlineData("stepped away")]
    [InlineData("quit")]
    [InlineData("killed")]
    public void AClaimedChestPaysExactlyOnce(string how)
    {
        FoundTeamAlone().ReportTeamStars(10_000).WithSlowDisk();
        // Both are taken before the claim, so a reward paid early or twice shows up in the final
        // comparison.
        var (gold, hints) = (User.GetGold(), Hints);
        ClaimChest();
        if (how == "quit")
        {
            _game.Relaunch();
            _game.WaitForSync().DismissPopups();
        }
        else if (how == "killed")
        {
            // Killed once the claim has reached the disk while the player looks at the chest.
            Prefs.Flush();
            _game.Kill().Relaunch();
            _game.WaitFor<GuildStarChestRewardPopup>();
            _game.Click("Open");
            _game.Click("Claim");
        }
        else
        {
            if (how == "stepped away")
                _game.StepAway(TimeSpan.FromSeconds(5));
            _game.Click("Open");
            // The bar keeps the old amount while the chest is open and moves only after the
            // popup's own Claim.
            Assert.Equal($"{gold}", _game.Menu.GoldBarUI.Text);
            _game.Click("Claim");
        }

        ExpectGold(gold + 150);
        Assert.Equal(hints + 1, Hints);
    }

    [Fact]
    public void ClosingEitherPopupWhileItsClaimTravelsStillPays()
    {
        FoundTeamAlone().ReportTeamStars(10_000).OpenStarChest();
        int gold = User.GetGold();
        ClaimAndLeave(GuildEventEndpoints.ClaimGuildStarChestReward.Path);
        _game.WaitFor<GuildStarChestRewardPopup>();
        _game.Click<CloseButton>();
        ExpectGold(gold + 150);

        // The first call ends the chest and the second the tournament. A team without rivals is
        // paid 200, against 150 for second place, so the total is 350 above the start.
        _game.OutlastTeamEvent().OutlastTeamEvent().OpenTeamTournament();
        ClaimAndLeave(GuildEventEndpoints.ClaimGuildTournamentReward.Path);
        ExpectGold(gold + 150 + 200);

        void ClaimAndLeave(string path)
        {
            // The hold is set before the click, and Escape waits until the reply is caught. This
            // ensures that the popup closes while the claim is under way, neither before it is
            // sent nor after it is answered.
            var claim = _game.Network.HoldNextReply(path);
            _game.Click("Claim");
            _game.WaitUntil(() => claim.IsHeld);
            _game.PressEscape();
            _game.WaitForNoPopup();
            claim.Release();
        }
    }

    [Fact]
    public void EitherClaimWhoseReplyWasLostPaysAtTheNextTry()
    {
        FoundTeamAlone().ReportTeamStars(10_000).OpenStarChest();
        int gold = User.GetGold();
        _game.FailNextReply(GuildEventEndpoints.ClaimGuildStarChestReward);
        ClaimTwice();
        _game.WaitFor<GuildStarChestRewardPopup>();
        _game.Click<CloseButton>();
        ExpectGold(gold + 150);

        _game.OutlastTeamEvent().OutlastTeamEvent().OpenTeamTournament();
        _game.FailNextReply(GuildEventEndpoints.ClaimGuildTournamentReward);
        ClaimTwice();
        ExpectGold(gold + 150 + 200);

        void ClaimTwice()
        {
            int before = User.GetGold();
            _game.Click("Claim");
            _game.Pass(1);
            // The failed try must leave the gold alone. Only the second click pays, and the
            // callers then expect one reward for two claims.
            Assert.Equal(before, User.GetGold());
            _game.Click("Claim");
        }
    }

    [Fact]
    public void StarsCountOnceThroughAnOutageAndThroughOverlappingRequests()
    {
        FoundTeamAlone().Backend.Stop();
        WinALevel();
        int stars = User.GetGuildChestStarAmountDelta();
        // Without stars from the level the final sum would hold even if the outage had lost them.
        Assert.True(stars > 0);

        _game.Backend.Start();
        var first = _game.Network.HoldNextReply(ReportPath);
        Controllers.GuildController.UpdateEventsProgress(10, null);
        _game.WaitUntil(() => first.IsHeld);
        // This question and the second report are made while the first report is unanswered. With
        // 3 stars from the level, the chest must end at 3 + 10 + 5 = 18, with none left to send.
        Controllers.GuildController.GetActiveGuildEvent(null);
        Controllers.GuildController.UpdateEventsProgress(5, null);
        first.Release();
        Assert.Equal((stars + 15, 0), (ChestStars, User.GetGuildChestStarAmountDelta()));
    }

    // With two lost reports the question in between goes while the first report is unanswered, and carries no stars.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void StarsWhoseReportLostItsReplyCountOnceWhenTheChestIsOpened(int lostReports, int lostQuestions)
    {
        FoundTeamAlone();
        // One failure is set for each report that is to lose its reply, so with 2 the report sent
        // after the first is lost as well.
        for (int i = 0; i < lostReports; i++)
            _game.FailNextReply(EventsProgressEndpoints.UpdateEventsProgress);
        Controllers.GuildController.UpdateEventsProgress(40, null);
        _game.Pass(1);
        for (int i = 0; i < lostQuestions; i++)
        {
            _game.Network.DropNextReply(QuestionPath);
            Assert.Equal(ReturnCodes.InternalServerError, AskForTeamEvent());
        }

        _game.OpenStarChest();
        Assert.Contains("40/10000", _game.Texts);
        // 40 and not 80: stars that are sent again after a lost reply must not be added again.
        Assert.Equal((40, 0), (ChestStars, User.GetGuildChestStarAmountDelta()));
    }

    // Stars whose report never left, as when the game closed with it queued, go with the next question for the event.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ChestStarsWhoseQuestionLostItsReplyCountOnce(int levelStars)
    {
        FoundTeamAlone().RelaunchWithRecord(user => user.GuildChestStarAmountDelta = 40);
        _game.Network.DropNextReply(QuestionPath);
        Assert.Equal(ReturnCodes.InternalServerError, AskForTeamEvent());
        // The game cannot tell whether the stars arrived, so they stay in the record until an
        // answer comes.
        Assert.Equal(40, User.GetGuildChestStarAmountDelta());

        if (levelStars > 0)
            _game.ReportTeamStars(levelStars);
        // With 5 level stars the chest holds 45; counting the repeated 40 twice would give 85.
        Assert.Equal((40 + levelStars, 0), (ChestStars, User.GetGuildChestStarAmountDelta()));
    }

    // The game starts its chest stars over in a new team, so the retry of a report lost before carries the new team's stars only.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChestStarsOfAReportLostBeforeEnteringATeamCountForTheNewTeam(bool leavesATeam)
    {
        // FoundTeamAlone does not fit here, as one of the two cases must begin without a team.
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        if (leavesATeam)
            _game.EnterTeamEvent();
        else
            Assert.Equal(ReturnCodes.NotJoinedGuild, AskForTeamEvent());
        _game.FailNextReply(EventsProgressEndpoints.UpdateEventsProgress);
        Controllers.GuildController.UpdateEventsProgress(40, null);
        _game.Pass(1);
        if (leavesATeam)
        {
            Controllers.GuildController.LeaveGuild(User.GetGuildData().guildId!, null);
            _game.WaitUntil(() => !Controllers.GuildController.IsUserJoinedGuild());
        }

        _game.JoinTeam(new TeamMate(_game, "Robin").Found("Robins")).ReportTeamStars(30);
        // 30 and not 70, since the 40 belong to the time before this team.
        Assert.Equal(30, ChestStars);
    }

    [Fact]
    public void AnAnswerWithoutATeamLeavesNoQuestionToRetryAfterALevel()
    {
        Assert.Equal(ReturnCodes.NotJoinedGuild, AskForTeamEvent());
        // Clears the question just asked, so that the counts below cover only what the report
        // causes.
        _game.Network.ForgetCalls();
        Controllers.GuildController.UpdateEventsProgress(30, null);
        _game.Pass(1);
        var sent = (Questions: _game.Network.SentTo(QuestionPath).Count, Reports: _game.Network.SentTo(ReportPath).Count);
        Assert.Equal((0, (0, 1)), (User.GetGuildChestStarAmountDelta(), sent));
    }

    [Fact]
    public void TheChestsEndClosesItsPopupAndBringsTheTournament()
    {
        FoundTeamAlone().OpenStarChest();
        _game.StepAway(TimeSpan.FromHours(36));
        _game.WaitUntil(() => _game.Popup is not GuildStarChestPopup);
        _game.DismissPopups().WaitFor<GuildTournamentBarUI>();
        Assert.False(Page.GuildStarChestBarUI.Active);
        // Just under 72 hours remain. The seconds are left out of the comparison because they keep
        // running.
        Assert.StartsWith("71:59:", Page.GuildTournamentBarUI.Caption);

        Controllers.GuildController.LeaveGuild(User.GetGuildData().guildId!, null);
        _game.WaitUntil(() => Page.GuildTournamentBarUI.Caption == "Join");
        _game.Click<GuildTournamentBarUI>();
        _game.Click(_game.WaitFor<GuildJoinStarTournamentPopup>().Find<GameButton>()!);
        _game.WaitUntil(() => _game.Popup is null && _game.Menu.MenuUI.CurrentMenuPage == MenuPages.GuildMenu);
    }

    [Fact]
    public void ChangingTeamsGivesUpAnUnclaimedTournamentForTheNewTeamsChest()
    {
        FoundTeamAlone().OutlastTeamEvent().OutlastTeamEvent();
        Assert.Equal("Finished", Page.GuildTournamentBarUI.Caption);

        // The finished tournament still has its reward waiting, and joining Robin's team drops it.
        _game.JoinTeam(new TeamMate(_game, "Robin").Found("Robins"));
        Assert.False(Controllers.GuildTournamentController.IsUserJoinedGuildTournament());
        _game.WaitFor<GuildStarChestBarUI>();
    }

    [Fact]
    public void AFailedAnswerAndOneWithoutItsChestShowTheError()
    {
        FoundTeamAlone().FailNextReply(GuildEventEndpoints.GetActiveGuildEvent);
        _game.Network.ChangeNextReply(GuildEventEndpoints.GetActiveGuildEvent.Path, reply =>
        {
            var answer = Json.Read<GetActiveGuildEventResponseDTO>(reply.Body);
            answer.guildStarChestResponse!.guildStarChest = null;
            string body = Json.Write(answer);
            // The body has changed, so its hash is made anew over the salt, the user id and the
            // new bytes. With the old hash, an error could come from the mismatch instead of from
            // the missing chest.
            string hash = Envelope.Sign(Outside.Settings["HashPepper"], answer.salt + User.GetUserId(), Encoding.UTF8.GetBytes(body));
            return reply with { Body = body, Headers = new Dictionary<string, string>(reply.Headers) { [Envelope.HashHeader] = hash } };
        });

        // One text for each opening in turn: the failed reply, the reply without a chest, and an
        // untouched one that shows the game has recovered.
        foreach (string text in new[] { "Server Error!\nTry Again Later", "Server Error!\nTry Again Later", "0/10000" })
        {
            _game.OpenStarChest();
            Assert.Contains(text, _game.Texts);
            _game.DismissPopups();
        }
    }

    /// <summary>
    /// Computer players are switched off before the team exists, so that only stars reported by a
    /// test reach the chest and no computer team takes a rank.
    /// </summary>
    private GameDriver FoundTeamAlone()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        return _game.EnterTeamEvent();
    }

    private ReturnCodes AskForTeamEvent()
    {
        // Nullable, so that no answer yet differs from every return code, including one whose
        // value is 0.
        ReturnCodes? code = null;
        Controllers.GuildController.GetActiveGuildEvent((answered, _) => code = answered);
        _game.WaitUntil(() => code is not null);
        return code!.Value;
    }

    private void WinALevel()
    {
        _game.StartLevel().WinLevel();
        _game.ReachResult();
        _game.DismissPopups().ReopenMenu().DismissPopups();
    }

    /// <summary>
    /// Leaves the reward popup open, because the callers differ in how they go on from there.
    /// </summary>
    private void ClaimChest()
    {
        _game.OpenStarChest();
        _game.Click("Claim");
        _game.WaitFor<GuildStarChestRewardPopup>();
    }

    private void ExpectGold(int gold)
    {
        // Waits until the bar is released and has reached the amount, as it can lag behind the
        // player's real gold, which is compared afterwards.
        _game.WaitUntil(() => _game.Popup is null && _game.Menu.GoldBarUI is { IsFrozen: false } bar && bar.Text == $"{gold}");
        Assert.Equal(gold, User.GetGold());
    }
}
