namespace Quendral3D.Backend;

/// <summary>
/// The players' ranking, kept up to date as records are stored: one row per ranked player, and a count per level in the world and
/// per level in each country, so that a rank or a run of the board costs the same however many players there are. Players without
/// a country have a board of their own, under the empty code.
/// </summary>
internal static class Standings
{
    public static void Register(Api api) => api.Schema("standings", """
        CREATE TABLE standings (user_id TEXT PRIMARY KEY, level INTEGER NOT NULL, country TEXT NOT NULL);
        CREATE INDEX standings_by_level ON standings (level DESC, user_id);
        CREATE INDEX standings_by_country ON standings (country, level DESC, user_id);
        CREATE TABLE standing_levels (
            country TEXT NOT NULL, level INTEGER NOT NULL, players INTEGER NOT NULL, PRIMARY KEY (country, level)) WITHOUT ROWID;
        INSERT INTO standings
            SELECT user_id, coalesce(record ->> '$.data.currentLevel', 0), lower(coalesce(record ->> '$.data.countryCode', ''))
            FROM players WHERE record ->> '$.filledByBatch' <> '' AND substr(user_id, 1, 4) <> 'cpu-';
        INSERT INTO standing_levels SELECT '', level, count(*) FROM standings GROUP BY level;
        INSERT INTO standing_levels SELECT country, level, count(*) FROM standings WHERE country <> '' GROUP BY country, level;
        """, """
        CREATE TABLE world_levels (level INTEGER PRIMARY KEY, players INTEGER NOT NULL);
        INSERT INTO world_levels SELECT level, players FROM standing_levels WHERE country = '';
        DELETE FROM standing_levels WHERE country = '';
        INSERT INTO standing_levels SELECT country, level, count(*) FROM standings WHERE country = '' GROUP BY country, level;
        """);

    /// <summary>Ranks a stored player as its record now stands; a blank record leaves the board.</summary>
    public static void Keep(Transaction db, string userId, StoredPlayer player)
    {
        if (ComputerPopulation.IsComputer(userId))
            return;

        var stored = Find(db, userId);
        var now = player.IsBlank ? null : new Standing(userId, player.data.currentLevel, player.data.countryCode.ToLowerInvariant());
        if (stored == now)
            return;

        if (stored is not null)
        {
            db.Execute($"DELETE FROM standings WHERE user_id = {userId}");
            Count(db, stored, -1);
        }

        if (now is not null)
        {
            db.Execute($"INSERT INTO standings VALUES ({userId}, {now.Level}, {now.CountryCode})");
            Count(db, now, +1);
        }
    }

    public static Standing? Find(Transaction db, string userId) => db.Query(
        $"SELECT user_id, level, country FROM standings WHERE user_id = {userId}",
        row => new Standing(row.GetString(0), row.GetInt32(1), row.GetString(2))).FirstOrDefault();

    /// <summary>Players in a country, or in the world when the country is null, by level and then by id.</summary>
    public static PlayerRanking Of(Transaction db, string? country) => new(db, country?.ToLowerInvariant());

    private static void Count(Transaction db, Standing standing, int change)
    {
        db.Execute($"""
            INSERT INTO world_levels VALUES ({standing.Level}, {change})
            ON CONFLICT (level) DO UPDATE SET players = players + excluded.players
            """);
        db.Execute($"DELETE FROM world_levels WHERE level = {standing.Level} AND players <= 0");
        db.Execute($"""
            INSERT INTO standing_levels VALUES ({standing.CountryCode}, {standing.Level}, {change})
            ON CONFLICT (country, level) DO UPDATE SET players = players + excluded.players
            """);
        db.Execute($"DELETE FROM standing_levels WHERE country = {standing.CountryCode} AND level = {standing.Level} AND players <= 0");
    }

    /// <summary>One board of stored players: how many, and the players between two places, best first.</summary>
    /// <param name="country">Null for the world.</param>
    internal sealed class PlayerRanking(Transaction db, string? country)
    {
        private List<(int Level, int Players)>? _levels;

        private bool IsWorld => country is null;

        /// <summary>Players per level, highest level first; read once, as the board is read within one transaction.</summary>
        public List<(int Level, int Players)> Levels() => _levels ??= IsWorld
            ? db.Query($"SELECT level, players FROM world_levels ORDER BY level DESC", row => (row.GetInt32(0), row.GetInt32(1)))
            : db.Query(
                $"SELECT level, players FROM standing_levels WHERE country = {country} ORDER BY level DESC",
                row => (row.GetInt32(0), row.GetInt32(1)));

        /// <summary>How many players rank above one of the given level and id.</summary>
        public int Above(int level, string userId)
        {
            long higher = (IsWorld
                ? db.Number($"SELECT coalesce(sum(players), 0) FROM world_levels WHERE level > {level}")
                : db.Number($"SELECT coalesce(sum(players), 0) FROM standing_levels WHERE country = {country} AND level > {level}"))
                ?? 0;
            long sameLevel = IsWorld
                ? db.Number($"SELECT count(*) FROM standings WHERE level = {level} AND user_id < {userId}") ?? 0
                : db.Number($"SELECT count(*) FROM standings WHERE country = {country} AND level = {level} AND user_id < {userId}") ?? 0;
            return (int)(higher + sameLevel);
        }

        /// <summary>Up to that many players at a level, from an id on.</summary>
        public List<string> AtLevel(int level, string fromUserId, int count) => IsWorld
            ? Ids($"SELECT user_id FROM standings WHERE level = {level} AND user_id >= {fromUserId} ORDER BY user_id LIMIT {count}")
            : Ids($"""
                SELECT user_id FROM standings WHERE country = {country} AND level = {level} AND user_id >= {fromUserId}
                ORDER BY user_id LIMIT {count}
                """);

        /// <summary>Up to that many players below a level, best first.</summary>
        public List<Standing> Below(int level, int count) => IsWorld
            ? Rows($"SELECT user_id, level, country FROM standings WHERE level < {level} ORDER BY level DESC, user_id LIMIT {count}")
            : Rows($"""
                SELECT user_id, level, country FROM standings WHERE country = {country} AND level < {level}
                ORDER BY level DESC, user_id LIMIT {count}
                """);

        private List<string> Ids(FormattableString sql) => db.Query(sql, row => row.GetString(0));

        private List<Standing> Rows(FormattableString sql) =>
            db.Query(sql, row => new Standing(row.GetString(0), row.GetInt32(1), row.GetString(2)));
    }
}

/// <summary>What a player is ranked by; the country in lower case.</summary>
internal sealed record Standing(string UserId, int Level, string CountryCode);
