using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>The players' boards, read from the ranking that stored records keep, against the whole population sorted by hand.</summary>
public sealed class LeaderboardTests : IDisposable
{
    private const int TopRows = 10;
    private const int LowerRows = 40;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BoardsRankEveryoneByLevelThenIdAndCentreTheCaller()
    {
        var players = Enumerable.Range(0, 24).Select(number => _game.NewClient()).ToList();
        for (int i = 0; i < players.Count; i++)
            players[i].Sync(new() { nickname = $"P{i}", countryCode = i % 3 == 0 ? "DE" : "us", levelsDelta = [1 + (i * 97 % 1600)] });
        players[5].Sync(new() { levelsDelta = [1800] });
        var (top, middle, bottom) = (players[5], players[7], players[0]);

        Check();

        // A database from before the ranking gets it filled from the stored records.
        _game.Backend.Api.Transact(db => db.Execute(
            $"DROP TABLE standings; DROP TABLE standing_levels; DELETE FROM schema_versions WHERE feature = 'standings'"));
        _game.Backend.Stop();
        _game.Backend.Start();
        Check();

        // A deleted account leaves the boards.
        middle.Call(PlayerEndpoints.DeleteUserData);
        Assert.DoesNotContain(Board(top, "us").leaderboards[0].leaderboard, row => row.userId == middle.UserId);

        void Check()
        {
            foreach (var caller in (BackendClient[])[top, middle, bottom])
            {
                foreach (string country in (string[])["us", "de"])
                {
                    var answer = Board(caller, country);
                    Assert.Equal(Expected(caller.UserId, ""), Rows(answer.leaderboards[0]));
                    Assert.Equal(Expected(caller.UserId, country), Rows(answer.leaderboards[1]));
                }
            }
        }
    }

    [Fact]
    public void EveryComputerPlayerThatCouldEverAppearHasANameOfItsOwn()
    {
        var population = _game.Backend.Api.ComputerPlayers;
        var everyone = population.Founders.Concat(_game.Backend.Api.Countries.Codes.SelectMany(population.InCountry))
            .DistinctBy(player => player.UserId).ToList();
        Assert.True(everyone.Count > 14_000);
        Assert.Equal(everyone.Count, everyone.DistinctBy(player => player.Nickname).Count());
        Assert.All(everyone, player => Assert.Matches("^[A-Za-z]+([2-9]|[1-9][0-9])?$", player.Nickname));
    }

    private static GetAllLeaderboardsResponseDTO Board(BackendClient caller, string country) =>
        caller.Call(LeaderboardEndpoints.GetAllLeaderboards, new() { countryCode = country });

    private static List<(int, string)> Rows(UserLeaderboardResponseDTO board) => board.leaderboard.ConvertAll(row => (row.rank, row.userId));

    private List<(int, string)> Expected(string callerId, string country)
    {
        var everyone = _game.Backend.Api.Transact(db =>
            db.Query($"SELECT user_id, record FROM players", row => (Id: row.GetString(0), Player: Json.Read<StoredPlayer>(row.GetString(1))))
                .Where(entry => !entry.Player.IsBlank && !ComputerPopulation.IsComputer(entry.Id))
                .Select(entry => (entry.Id, Level: entry.Player.data.currentLevel, Country: entry.Player.data.countryCode))
                .Concat(db.Api.ComputerPlayers.Everyone(db).Select(computer => (Id: computer.UserId, Level: computer.Level, Country: computer.CountryCode)))
                .ToList());
        var ranked = everyone
            .Where(entry => country.Length == 0 || entry.Country.Equals(country, StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(entry => entry.Level).ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .Select((entry, index) => (index + 1, entry.Id)).ToList();
        int caller = ranked.FindIndex(row => row.Id == callerId);
        int start = Math.Clamp(caller - (LowerRows / 2), TopRows, Math.Max(TopRows, ranked.Count - LowerRows));
        return [.. ranked.Take(TopRows), .. ranked.Skip(start).Take(LowerRows)];
    }
}
