/*
 * The tests build players and teams with ties and mixed countries, then compare the served boards
 * with rankings computed in memory from the stored data. Each local check runs again after the
 * ranking tables are dropped and the backend restarted, and after moves and deletions, so both the
 * rebuild and the upkeep on write are covered. The expected side cuts its ranking the way a board
 * does: the first rows, then a window around the caller or the caller's team. A last test checks
 * the names of the computer players.
 */
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>The boards of players and teams, read from the rankings kept on write, against everyone sorted by hand.</summary>
public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// A board is the first ten rows and then up to forty more around the caller, so it holds 50
    /// rows at the most.
    /// </summary>
    private const int TopRows = 10;
    private const int LowerRows = 40;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BoardsRankEveryoneByLevelThenIdAndCentreTheCaller()
    {
        // Ties among players and with computer players, and players with no country, who have a local board of their own.
        int computerLevel = _game.Backend.Api.ComputerPlayers.Founders.First().Level;
        var players = Enumerable.Range(0, 24).Select(number => _game.NewClient()).ToList();
        for (int i = 0; i < players.Count; i++)
        {
            // Every fourth player from 1 on ties with a computer player and every fourth from 2 on
            // ties at 7. The rest are spread out: number 0 gets 1, number 3 gets 292 and number 20
            // wraps round to 341.
            int level = (i % 4) switch { 1 => computerLevel, 2 => 7, _ => 1 + (i * 97 % 1600) };
            // Mixed case is deliberate input: the boards are asked for "de" while these players
            // send "DE", so countries must match whatever their case.
            string country = i % 5 == 4 ? "" : i % 3 == 0 ? "DE" : "us";
            players[i].Sync(new() { nickname = $"P{i}", countryCode = country, levelsDelta = [level] });
        }

        players[5].Sync(new() { levelsDelta = [1800] });
        // The four callers put the window in different places: number 5 was just raised by 1800,
        // number 7 was given 680, number 0 was given 1, and number 9 has no country.
        var (top, middle, bottom, stateless) = (players[5], players[7], players[0], players[9]);

        Check();

        // A database from before the ranking gets it filled from the stored records.
        _game.Backend.Api.Transact(db => db.Execute($"""
            DROP TABLE standings; DROP TABLE standing_levels; DROP TABLE world_levels;
            DELETE FROM schema_versions WHERE feature = 'standings'
            """));
        _game.Backend.Stop();
        _game.Backend.Start();
        Check();

        // A new country moves the player between the local boards.
        stateless.Call(PlayerEndpoints.SetUserCountryCode, new() { countryCode = "us" });
        // Numbers 9 and 14 both begin without a country, so each leaves the board of the stateless
        // for a named one.
        players[14].Call(PlayerEndpoints.SetUserCountryCode, new() { countryCode = "de" });
        Check();

        // A deleted account leaves the boards.
        middle.Call(PlayerEndpoints.DeleteUserData);
        Assert.DoesNotContain(Board(top, "us").leaderboards[0].leaderboard, row => row.userId == middle.UserId);
        Check();

        void Check()
        {
            // The deleted player stays among the callers, so the last check also covers a caller
            // who may have no row.
            foreach (var caller in (BackendClient[])[top, middle, bottom, stateless])
            {
                foreach (string country in (string[])["us", "de", ""])
                {
                    var answer = Board(caller, country);
                    // The first board is the world and the second the country asked for.
                    Assert.Equal(Expected(caller.UserId, country: null), Rows(answer.leaderboards[0]));
                    Assert.Equal(Expected(caller.UserId, country), Rows(answer.leaderboards[1]));
                }
            }
        }
    }

    [Fact]
    public void TeamBoardsRankEveryTeamByScoreThenIdAndCentreTheCallersTeam()
    {
        // Teams tied on score, teams of a country and teams without one, beside the computer teams.
        string[] countries = ["us", "de", ""];
        // Founders' levels repeat as 10, 17, 24, in step with the three countries, so the founders
        // of teams 0, 3 and 6 are equals within one country.
        var founders = Enumerable.Range(0, 9).Select(number => new TeamMate(_game, $"F{number}", level: 10 + number % 3 * 7)).ToList();
        var teams = founders.Select((founder, number) => founder.Client.Call(GuildEndpoints.CreateGuild, new()
        {
            guildName = $"Team {number}",
            countryCode = countries[number % 3],
            status = GuildRules.Open,
            badgeId = 1,
        }).guildId).ToList();
        // Only teams 0 to 3 get a second member, which leaves teams 4 and 7, and 5 and 8, with
        // founders of equal level and nobody else.
        var joiners = Enumerable.Range(0, 4).Select(number => new TeamMate(_game, $"J{number}", level: 12)).ToList();
        for (int i = 0; i < joiners.Count; i++)
            joiners[i].Join(teams[i]);

        Check();

        // A database from before the ranking gets it filled from the stored teams. The table of teams to score again stands in
        // memory until the restart, as the end of this very transaction still asks it.
        _game.Backend.Api.Transact(db => db.Execute($"""
            DROP TRIGGER team_seat_taken; DROP TRIGGER team_seat_left; DROP TRIGGER team_seat_moved; DROP TRIGGER team_founded;
            DROP TRIGGER team_moved; DROP TRIGGER team_disbanded; DROP TABLE team_standings; DROP TABLE team_rescores;
            CREATE TEMP TABLE team_rescores (guild_id TEXT PRIMARY KEY);
            DELETE FROM schema_versions WHERE feature = 'team_standings'
            """));
        _game.Backend.Stop();
        _game.Backend.Start();
        Check();

        // A member's new level, a move to another team, a leaver and a deleted founder all change the scores.
        joiners[0].Client.Sync(new() { levelsDelta = [900] });
        // This joiner is still in team 1, so one call has to change the scores of two teams.
        joiners[1].Join(teams[5]);
        joiners[2].Leave(teams[2]);
        founders[3].Client.Call(PlayerEndpoints.DeleteUserData);
        // Team 8 had no other member, while team 3, whose founder goes just before, still has a
        // joiner.
        founders[8].Client.Call(PlayerEndpoints.DeleteUserData);
        Check();

        void Check()
        {
            // The empty id matches no team and checks the board without an own team to centre on.
            foreach (string teamId in (string[])[teams[0], teams[4], teams[8], ""])
            {
                foreach (string country in (string[])["us", "de", ""])
                {
                    // The same founder asks every time, so it is the team id in the request that
                    // places the window, not the caller's membership.
                    var answer = founders[1].Client.Call(LeaderboardEndpoints.GetAllLeaderboards, new() { countryCode = country, teamId = teamId });
                    Assert.Equal(ExpectedTeams(teamId, country: null), TeamRows(answer.teamLeaderboards[0]));
                    Assert.Equal(ExpectedTeams(teamId, country), TeamRows(answer.teamLeaderboards[1]));
                }
            }
        }
    }

    private static List<(int, string, int)> TeamRows(TeamLeaderboardResponseDTO board) =>
        board.teamLeaderboard.ConvertAll(row => (row.teamRank, row.teamId, row.totalTeamScore));

    /// <param name="country">Null for the world.</param>
    private List<(int, string, int)> ExpectedTeams(string ownTeamId, string? country)
    {
        // Scores are taken from each team's description and sorted here, without reading the
        // standings. Ties go by ordinal id, since a culture's sorting could order the same ids
        // differently.
        var ranked = _game.Backend.Api.Transact(db => db.AllGuilds()
            .Where(guild => country is null || guild.CountryCode.Equals(country, StringComparison.OrdinalIgnoreCase))
            .Select(guild => (guild.Id, Score: db.Describe(guild, viewerId: "").guild!.totalGuildScore))
            .OrderByDescending(team => team.Score).ThenBy(team => team.Id, StringComparer.Ordinal)
            .Select((team, index) => (index + 1, team.Id, team.Score)).ToList());
        int own = ranked.FindIndex(row => row.Id == ownTeamId);
        // The window follows the same rule as for players; a team that is not found gives -1,
        // which is clamped to the row after the top ten.
        int start = Math.Clamp(own - (LowerRows / 2), TopRows, Math.Max(TopRows, ranked.Count - LowerRows));
        return [.. ranked.Take(TopRows), .. ranked.Skip(start).Take(LowerRows)];
    }

    [Fact]
    public void EveryComputerPlayerThatCouldEverAppearHasANameOfItsOwn()
    {
        var population = _game.Backend.Api.ComputerPlayers;
        // A founder can also turn up in a country's list, so players are first made distinct by
        // id; otherwise one player would count as a duplicate name.
        var everyone = population.Founders.Concat(_game.Backend.Api.Countries.Codes.SelectMany(population.InCountry))
            .DistinctBy(player => player.UserId).ToList();
        // Keeps the checks below from passing on an empty or nearly empty population.
        Assert.True(everyone.Count > 14_000);
        Assert.Equal(everyone.Count, everyone.DistinctBy(player => player.Nickname).Count());
        // A name is letters with an optional number from 2 to 99: Ada2 and Ada10 pass, Ada1, Ada02
        // and Ada100 do not.
        Assert.All(everyone, player => Assert.Matches("^[A-Za-z]+([2-9]|[1-9][0-9])?$", player.Nickname));
    }

    private static GetAllLeaderboardsResponseDTO Board(BackendClient caller, string country) =>
        caller.Call(LeaderboardEndpoints.GetAllLeaderboards, new() { countryCode = country });

    private static List<(int, string)> Rows(UserLeaderboardResponseDTO board) => board.leaderboard.ConvertAll(row => (row.rank, row.userId));

    /// <param name="country">Null for the world.</param>
    private List<(int, string)> Expected(string callerId, string? country)
    {
        // Players come from their stored records, without the blank ones. Computer players with a
        // record are left out as well, because all of them are added from the population below and
        // would otherwise be ranked twice.
        var everyone = _game.Backend.Api.Transact(db =>
            db.Query($"SELECT user_id, record FROM players", row => (Id: row.GetString(0), Player: Json.Read<StoredPlayer>(row.GetString(1))))
                .Where(entry => !entry.Player.IsBlank && !ComputerPopulation.IsComputer(entry.Id))
                .Select(entry => (entry.Id, Level: entry.Player.data.currentLevel, Country: entry.Player.data.countryCode))
                .Concat(db.Api.ComputerPlayers.Everyone(db).Select(computer => (Id: computer.UserId, Level: computer.Level, Country: computer.CountryCode)))
                .ToList());
        var ranked = everyone
            .Where(entry => country is null || entry.Country.Equals(country, StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(entry => entry.Level).ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .Select((entry, index) => (index + 1, entry.Id)).ToList();
        int caller = ranked.FindIndex(row => row.Id == callerId);
        // A caller at index 100 gets indexes 80 to 119, and one at index 5 gets 10 to 49, right
        // after the top. Near the end the window slides back to stay full. The inner maximum keeps
        // the upper bound from falling below the lower one on a short list, where Clamp would
        // throw.
        int start = Math.Clamp(caller - (LowerRows / 2), TopRows, Math.Max(TopRows, ranked.Count - LowerRows));
        return [.. ranked.Take(TopRows), .. ranked.Skip(start).Take(LowerRows)];
    }
}
