/*
 * Plays tournaments through the game's own menu and controllers: the player joins, collects stars,
 * outlasts the end and claims the prize. xUnit builds a new instance for each test, so each starts
 * with its own driver, which Dispose ends. The tests act through the driver, then read the outcome
 * from the static controllers, the texts on screen and, in one case, the backend's copy of the
 * player. Where a reply is to be lost, held or altered, that is arranged before the action that
 * sends the request.
 */
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>A player enters a tournament and claims its prize.</summary>
public sealed class TournamentJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 11);

    /// <summary>
    /// Looked up at each use and not kept in a field, so no test holds on to a controller from
    /// before a relaunch.
    /// </summary>
    private static UserController User => Controllers.UserController;

    private TournamentBarUI Bar => _game.Menu.MainMenuPage.TournamentBarUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinnerIsPaidOnceAndEntersTheNextTournament()
    {
        Assert.Equal("Join", Bar.Caption);
        var panel = _game.OpenTournament().Panel;
        Assert.Equal(50, panel.Rows.Count());
        // Comparing the two filtered sequences checks that the panel marks a reward on exactly the
        // rows whose rank earns one.
        Assert.Equal(
            panel.Rows.Where(row => Controllers.TournamentController.GetAppropriateTournamentReward(row.Rank).ToItemRewards().HasRewards()),
            panel.Rows.Where(row => row.HasReward));
        // Without a row that earns nothing, the comparison above would also pass for a panel that
        // marks them all.
        Assert.Contains(panel.Rows, row => !row.HasReward);
        var winner = panel.Rows.Single(row => row.Rank == 1).Find<RankMark>()!;
        Assert.Equal(((Sprite?)null, "1", true), (winner.Sprite, winner.Find<Lettering>()!.Text, winner.Find<Lettering>()!.Active));
        // The countdown has just dropped below 36 hours. The seconds are left out because they go
        // on running.
        Assert.Contains(_game.Texts, text => text.StartsWith("35:59:"));
        Assert.True(panel.PinnedRow.Active);
        // The pinned row stands in for the player's own row, so it must go once that row is
        // scrolled into view.
        _game.ScrollTo(panel.Rows.Single(row => row.IsMe));
        _game.WaitUntil(() => !panel.PinnedRow.Active, limitSeconds: 2);
        _game.PressEscape();

        Controllers.GuildController.UpdateEventsProgress(6001, null);
        // The star delta falls to zero when the stars have been synced, which has to happen before
        // the tournament runs out.
        _game.WaitUntil(() => User.GetStarAmountDelta() == 0);
        _game.OutlastTournament();
        Assert.Equal("Finished", Bar.Caption);

        int gold = User.GetGold();
        panel = _game.OpenTournament().Panel;
        Assert.Contains("#1", _game.Texts);
        Assert.False(panel.PinnedRow.Active);
        _game.Click("Claim");
        _game.WaitForText("Collect stars to climb the ranking!");
        // The claim is answered, yet the bar keeps the old amount while the popup is open. It
        // moves only after the close below.
        Assert.Equal($"{gold}", _game.Menu.GoldBarUI.Text);
        Assert.Equal(DayOfWeek.Monday, DateTimeOffset.FromUnixTimeSeconds(User.GetTournamentData().endTimestamp).DayOfWeek);

        _game.Click<CloseButton>();
        _game.WaitUntil(() => _game.Menu.GoldBarUI.Text == $"{gold + 1000}");
        _game.Sync();
        // The sync comes first, so that the client's gold and the backend's can be compared as
        // settled amounts.
        Assert.Equal((gold + 1000, gold + 1000), (User.GetGold(), _game.BackendPlayer.data.gold));
        // Two entries, the finished tournament and the one that the claim led into, but a single
        // win.
        Assert.Equal((2, 1), (User.GetPlayerStats().tournamentsEntered, User.GetPlayerStats().tournamentWins));
    }

    [Fact]
    public void ClosingThePopupWhileTheClaimTravelsStillPays()
    {
        _game.JoinTournament(stars: 6001).OutlastTournament().OpenTournament();
        int gold = User.GetGold();
        var claim = _game.Network.HoldNextReply(TournamentEndpoints.ClaimTournamentReward.Path);
        _game.Click("Claim");
        // The popup may close only once the reply is held. Closing earlier would not test a claim
        // that is under way.
        _game.WaitUntil(() => claim.IsHeld);
        _game.PressEscape();
        _game.WaitForNoPopup();

        claim.Release();
        _game.WaitUntil(() => _game.Menu.GoldBarUI is { IsFrozen: false } bar && bar.Text == $"{gold + 1000}");
        Assert.Equal((gold + 1000, 1, "Join"), (User.GetGold(), User.GetPlayerStats().tournamentWins, Bar.Caption));
    }

    [Fact]
    public void LostRepliesNeitherDoubleTheStarsNorLoseThePrize()
    {
        _game.JoinTournament().FailNextReply(EventsProgressEndpoints.UpdateEventsProgress);
        // Two updates, the first meeting the failed reply. Were its 6000 stars counted again on
        // the retry, the total would be 12001 and not 6001.
        Controllers.GuildController.UpdateEventsProgress(6000, null);
        Controllers.GuildController.UpdateEventsProgress(1, null);
        _game.WaitUntil(() => User.GetStarAmountDelta() == 0);
        _game.OutlastTournament().OpenTournament();
        Assert.Equal(6001, Controllers.TournamentController.GetUserStars());

        int gold = User.GetGold();
        _game.FailNextReply(TournamentEndpoints.ClaimTournamentReward);
        _game.Click("Claim");
        _game.Pass(1);
        // With its reply lost, the claim must not change the gold that the client shows.
        Assert.Equal(gold, User.GetGold());

        // The relaunch asks again by itself, with the same ticket.
        _game.Relaunch();
        _game.WaitForSync().DismissPopups();
        _game.WaitUntil(() => User.GetGold() == gold + 1000);
        // Opening the tournament again after the payout must not pay a second time, which the last
        // assertion checks.
        _game.OpenTournament();
        _game.WaitForText("Collect stars to climb the ranking!");
        Assert.Equal(gold + 1000, User.GetGold());
    }

    [Fact]
    public void TheEndClosesAnOpenStanding()
    {
        _game.OpenTournament();
        _game.StepAway(TimeSpan.FromHours(36));
        _game.WaitUntil(() => _game.Popup is not TournamentPopup);
        Assert.Equal("Finished", Bar.Caption);
    }

    [Fact]
    public void AFailedSyncItsPauseAndAFailedFetchEachShowTheErrorAtOnce()
    {
        _game.JoinTournament();
        // Gives the sync something to send, so that the failure set up next is met by the sync
        // that opening the tournament waits for.
        User.SetCurrentReachLevelQuest();
        _game.FailNextReply(PlayerEndpoints.UpdateUserData);
        ExpectError(() => _game.OpenTournament());
        Assert.True(Controllers.SyncController.IsSyncInProgress);
        // No new failure is set up here: the sync still counts as in progress after the first one,
        // and that alone must bring the error.
        ExpectError(Controllers.TournamentController.ShowTournamentPopup);

        // Ends the pending sync, so that the next opening gets as far as the fetch and fails
        // there.
        _game.Sync();
        _game.FailNextReply(TournamentEndpoints.GetTournamentData);
        ExpectError(() => _game.OpenTournament());
        Assert.True(Controllers.TournamentController.IsUserJoinedTournament());

        void ExpectError(Action open)
        {
            open();
            _game.WaitForText("Server Error!\nTry Again Later", limitSeconds: 0.5);
            // The popup is dismissed so that the next call can't pass on an error text left from
            // this one.
            _game.DismissPopups();
        }
    }

    [Fact]
    public void AStandingThatNamesNoTournamentKeepsTheStoredOne()
    {
        _game.JoinTournament();
        _game.Network.ChangeNextReply(TournamentEndpoints.GetTournamentData.Path, reply =>
        {
            var answer = Json.Read<GetTournamentResponseDTO>(reply.Body);
            answer.tournamentData = new();
            string body = Json.Write(answer);
            // The hash covers the body, salted with the answer's salt and the user id, so it is
            // worked out again after the change. With the old hash the reply would be wrong for a
            // second reason besides the empty tournament.
            string hash = HashStringHelper.GetSha256Hash(body, answer.salt + User.GetUserId());
            return reply with { Body = body, Headers = new Dictionary<string, string>(reply.Headers) { [Envelope.HashHeader] = hash } };
        });

        _game.OpenTournament();
        Assert.Contains("Server Error!\nTry Again Later", _game.Texts);
        Assert.True(Controllers.TournamentController.IsUserJoinedTournament());
    }
}
