using System.Data;
using Microsoft.Data.Sqlite;

namespace Quendral3D.Backend;

/// <summary>One unit of work on the database. SQL is written as interpolated text, and every value in it becomes a parameter.</summary>
public sealed class Transaction
{
    /// <summary>The players read or replaced, each with its record and its score in a team as they were stored before.</summary>
    private readonly Dictionary<string, (StoredPlayer Player, string Loaded, long LoadedScore)> _players = [];

    internal Transaction(Api api)
    {
        Api = api;
        Now = (int)api.Options.Clock.GetUtcNow().ToUnixTimeSeconds();
    }

    public Api Api { get; }

    /// <summary>The connection the work runs on: the transactions' own, or the read-only one of a lookup.</summary>
    internal SqliteConnection? Connection { private get; set; }

    /// <summary>Unix seconds, the same throughout the transaction.</summary>
    public int Now { get; }

    /// <summary>
    /// Runs once the work is stored, before any later transaction; for telling others, such as a chat room, in the order in which
    /// the changes were made. It holds the database, so it only hands messages on and never starts a transaction.
    /// </summary>
    public Action? Committed { get; set; }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        using var command = Database.Command(Connection ?? throw new InvalidOperationException("The transaction has not begun."), sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        using var command = Database.Command(Connection ?? throw new InvalidOperationException("The transaction has not begun."), sql);
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
        {
            rows.Add(read(row));
        }

        return rows;
    }

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public string? Text(FormattableString sql) => Scalar(sql) as string;

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public long? Number(FormattableString sql) => Scalar(sql) as long?;

    /// <summary>A player, blank when nothing is stored. Changes to it are written at the commit, so SQL does not see them before.</summary>
    public StoredPlayer Player(string userId)
    {
        if (!_players.TryGetValue(userId, out var entry))
        {
            var stored = Text($"SELECT record FROM players WHERE user_id = {userId}");
            var player = stored is not null
                ? Json.Read<StoredPlayer>(stored)
                : Api.ComputerPlayers.Find(userId)?.ToStoredPlayer(Api.Countries) ?? new StoredPlayer();
            _players[userId] = entry = (player, Json.Write(player), TeamStandings.ScoreOf(player));
        }

        return entry.Player;
    }

    internal void Replace(string userId, StoredPlayer player) =>
        _players[userId] = (player, "", _players.TryGetValue(userId, out var entry) ? entry.LoadedScore : -1);

    internal void SavePlayers()
    {
        List<string> rescored = [];
        foreach (var (userId, (player, loaded, loadedScore)) in _players)
        {
            var record = Json.Write(player);
            if (record != loaded)
            {
                if (ComputerPopulation.IsComputer(userId))
                {
                    Execute($"INSERT OR IGNORE INTO accounts VALUES ({userId}, {Now})");
                }

                Execute($"INSERT INTO players VALUES ({userId}, {record}) ON CONFLICT (user_id) DO UPDATE SET record = excluded.record");
                Standings.Keep(this, userId, player);
                if (TeamStandings.ScoreOf(player) != loadedScore)
                    rescored.Add(userId);
            }
        }

        TeamStandings.Keep(this, rescored);
    }

    private object? Scalar(FormattableString sql)
    {
        using var command = Database.Command(Connection ?? throw new InvalidOperationException("The transaction has not begun."), sql);
        return command.ExecuteScalar();
    }
}
