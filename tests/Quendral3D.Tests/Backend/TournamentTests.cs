/*
 * Drives tournaments through the client endpoints and a clock that the tests move by hand. Asking
 * for the standing is what enters a player: it puts them in a group of up to fifty, which computer
 * players fill unless they are switched off. Reports and claims are answered according to the
 * phase, so the order of joining, reporting, passing the end and claiming matters. The helpers at
 * the bottom return just the part of an answer that the tests compare.
 */
using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>The backend's tournament groups, rivals and final ranks.</summary>
public sealed class TournamentTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Tournaments alternate between Monday to Friday and Friday to Monday in UTC, and the end is
    /// exclusive: at 23:59:59 on Thursday the 15th the old one still runs, and a second later
    /// star_2026-01-16 has begun.
    /// </summary>
    [Theory]
    [InlineData("2026-01-12T00:00:00Z", "star_2026-01-12", "2026-01-16T00:00:00Z")]
    [InlineData("2026-01-15T23:59:59Z", "star_2026-01-12", "2026-01-16T00:00:00Z")]
    [InlineData("2026-01-16T00:00:00Z", "star_2026-01-16", "2026-01-19T00:00:00Z")]
    [InlineData("2034-01-01T23:59:59Z", "star_2033-12-30", "2034-01-02T00:00:00Z")]
    public void ATournamentRunsOnAnyDate(string now, string id, string end)
    {
        using var game = new GameDriver(start: DateTimeOffset.Parse(now));
        var answer = Standing(game.NewClient());

        Assert.True(answer.isJoinedToTournament);
        Assert.Equal(id, answer.tournamentData.tournamentBaseId);
        Assert.Equal(DateTimeOffset.Parse(end).ToUnixTimeSeconds(), answer.tournamentData.endTimestamp);
    }

    [Fact]
    public void RivalsKeepTheirPaceAcrossARestartAndTheWeakestGivesWayToARealPlayer()
    {
        var first = _game.NewClient();
        Assert.Equal(50, RowOf(first).rank);

        _game.Clock.Advance(TimeSpan.FromHours(23));
        var before = Standing(first).tournament;
        var rivals = before.FindAll(row => row.userId != first.UserId);
        Assert.All(rivals, rival => Assert.True(ComputerIds.IsComputer(rival.userId)));
        Assert.Equal(rivals.Count, rivals.DistinctBy(rival => rival.nickname).Count());
        Assert.InRange(rivals[0].starAmount, 3600, 3834);
        Assert.InRange(rivals.Count(rival => rival.battlePassEndTimestamp > 0), 2, 16);
        Assert.True(rivals.DistinctBy(rival => rival.countryCode).Count() > 10);

        _game.Backend.Stop();
        _game.Backend.Start();
        var after = Standing(_game.NewClient()).tournament;
        Assert.Equal(50, after.Count);
        // The group was full with 49 rivals and one player, so the newcomer takes the last rival's
        // place and 48 remain. The clock stands still across the restart, so their rows must match
        // field for field.
        Assert.Equal(rivals[..48].Select(Json.Write), after[..48].Select(Json.Write));
    }

    [Fact]
    public void TheFiftyFirstPlayerOpensAnotherGroup()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        // ToList runs the joins once and in order. Each count is the group's size at that moment,
        // so the 51st answer shows 1.
        var answers = Enumerable.Range(0, 51).Select(_ => Standing(_game.NewClient())).ToList();

        Assert.Equal([.. Enumerable.Range(1, 50), 1], answers.Select(answer => answer.tournament.Count));
        Assert.Equal(2, answers.DistinctBy(answer => answer.tournamentData.tournamentGroupId).Count());
    }

    [Fact]
    public void StarsCountUntilTheEndAndTheFinalRanksHoldWhileOthersClaim()
    {
        BackendClient winner = _game.NewClient(), second = _game.NewClient();
        // Before the first standing there is no tournament to report to or claim from, hence 95
        // twice.
        Assert.Equal((95, 95), (Report(winner, 10), Claim(winner)));
        Assert.Null(winner.Sync(new()).userData!.tournamentData!.tournamentBaseId);

        Standing(winner);
        Standing(second);
        // The -500 is accepted but takes nothing away: the winner still has 9000 below. A claim
        // while the tournament runs answers 97.
        Assert.Equal((0, 0, 0, 97), (Report(winner, 9000), Report(winner, -500), Report(second, 8000), Claim(winner)));
        Assert.Equal("star_2026-01-12", winner.Sync(new()).userData!.tournamentData!.tournamentBaseId);

        _game.Clock.Advance(TimeSpan.FromDays(40));
        // Fresh tokens keep the calls below independent of how long a token lasts.
        foreach (var client in new[] { winner, second })
            client.Token = _game.Backend.Api.Transact(db => Tokens.Issue(db, client.UserId));
        // The late 5000 is refused. If it counted, the second player would have 13000, pass the
        // winner and no longer rank 2 below.
        Assert.Equal((96, 9000), (Report(second, 5000), RowOf(winner).starAmount));
        Assert.Equal((0, 95), (Claim(winner), Claim(winner)));
        Assert.Null(winner.Sync(new()).userData!.tournamentData!.tournamentBaseId);
        Assert.True(Standing(second) is { isJoinedToTournament: false, isTournamentFinished: true });
        Assert.Equal(2, RowOf(second).rank);
    }

    [Fact]
    public void ARealPlayersCountryIsToppedUpAndTheSwitchRemovesEverybody()
    {
        var (api, client) = (_game.Backend.Api, _game.NewClient());
        int Icelanders() => api.Transact(db => api.ComputerPlayers.Everyone(db).Count(player => player.CountryCode == "is"));
        Assert.Equal(0, Icelanders());

        // Naming a country in a sync is what fills it: the count goes from 0 to 60.
        client.Sync(new() { countryCode = "is" });
        Assert.Equal(60, Icelanders());
        var someone = api.ComputerPlayers.InCountry("is").Last();
        Assert.Equal(someone.Level, client.Call(PlayerEndpoints.GetPlayerStats, new() { playerId = someone.UserId }).playerLevel);

        api.ComputerPlayers.IsEnabled = false;
        Assert.Empty(api.Transact(db => api.ComputerPlayers.Everyone(db).ToList()));
        Assert.True(_game.Backend.ReadPlayer(someone.UserId).IsBlank);
    }

    private static GetTournamentResponseDTO Standing(BackendClient client) => client.Call(TournamentEndpoints.GetTournamentData);

    private static TournamentPlayerDTO RowOf(BackendClient client) =>
        Standing(client).tournament.Single(row => row.userId == client.UserId);

    private static int Claim(BackendClient client) => client.Call(TournamentEndpoints.ClaimTournamentReward).serverReturnCode;

    private static int Report(BackendClient client, int stars) =>
        client.Call(EventsProgressEndpoints.UpdateEventsProgress, new() { starAmountDelta = stars }).updateTournamentProgressReturnCode;
}
