namespace Quendral3D.Backend;

/// <summary>
/// The teams' ranking, kept up to date as work is stored: one row per team with its score and country, so that a board reads only
/// the teams it shows however many there are. A team is scored again when its members change, when it moves country, and when a
/// member's level or high score changes.
/// </summary>
internal static class TeamStandings
{
    public static void Register(Api api) => api.Schema("team_standings", """
        CREATE TABLE team_standings (guild_id TEXT PRIMARY KEY, score INTEGER NOT NULL, country TEXT NOT NULL);
        CREATE INDEX team_standings_by_score ON team_standings (score DESC, guild_id);
        CREATE INDEX team_standings_by_country ON team_standings (country, score DESC, guild_id);
        CREATE TABLE team_rescores (guild_id TEXT PRIMARY KEY) WITHOUT ROWID;
        CREATE TRIGGER team_seat_taken AFTER INSERT ON guild_members
            BEGIN INSERT OR IGNORE INTO team_rescores VALUES (NEW.guild_id); END;
        CREATE TRIGGER team_seat_left AFTER DELETE ON guild_members
            BEGIN INSERT OR IGNORE INTO team_rescores VALUES (OLD.guild_id); END;
        CREATE TRIGGER team_seat_moved AFTER UPDATE OF guild_id ON guild_members
            BEGIN INSERT OR IGNORE INTO team_rescores VALUES (OLD.guild_id), (NEW.guild_id); END;
        CREATE TRIGGER team_founded AFTER INSERT ON guilds
            BEGIN INSERT OR IGNORE INTO team_rescores VALUES (NEW.id); END;
        CREATE TRIGGER team_moved AFTER UPDATE OF country ON guilds
            BEGIN INSERT OR IGNORE INTO team_rescores VALUES (NEW.id); END;
        CREATE TRIGGER team_disbanded AFTER DELETE ON guilds
            BEGIN INSERT OR IGNORE INTO team_rescores VALUES (OLD.id); END;
        INSERT INTO team_rescores SELECT id FROM guilds;
        """);

    /// <summary>
    /// Scores again the teams whose members or country changed, and the teams of players whose score changed; at the end of every
    /// transaction, and before a board is read in one that may have founded or disbanded teams.
    /// </summary>
    public static void Keep(Transaction db, IEnumerable<string> rescoredPlayers)
    {
        foreach (string userId in rescoredPlayers)
        {
            if (db.GuildIdOf(userId) is { } guildId)
                db.Execute($"INSERT OR IGNORE INTO team_rescores VALUES ({guildId})");
        }

        var due = db.Query($"SELECT guild_id FROM team_rescores", row => row.GetString(0));
        if (due.Count == 0)
            return;

        foreach (string guildId in due)
        {
            if (db.StoredGuild(guildId) is { } guild)
            {
                int score = db.Describe(guild, viewerId: "").guild!.totalGuildScore;
                db.Execute($"""
                    INSERT INTO team_standings VALUES ({guildId}, {score}, {guild.CountryCode.ToLowerInvariant()})
                    ON CONFLICT (guild_id) DO UPDATE SET score = excluded.score, country = excluded.country
                    """);
            }
            else
            {
                db.Execute($"DELETE FROM team_standings WHERE guild_id = {guildId}");
            }
        }

        db.Execute($"DELETE FROM team_rescores");
    }

    /// <summary>What a member adds to the score of their team.</summary>
    public static long ScoreOf(StoredPlayer player) => (long)player.data.currentLevel + player.data.highScore;

    /// <summary>The teams of a country, or of the world when the country is null, by score and then by id.</summary>
    /// <param name="country">Null for the world.</param>
    internal sealed class TeamRanking(Transaction db, string? country)
    {
        private readonly string? _country = country?.ToLowerInvariant();

        /// <summary>The place of a team on the board, counted from 0; -1 when it is not on it.</summary>
        public int IndexOf(string guildId)
        {
            var row = db.Query(
                $"SELECT score, country FROM team_standings WHERE guild_id = {guildId}", row => (Score: row.GetInt64(0), Country: row.GetString(1)));
            if (row is not [var team] || (_country is not null && team.Country != _country))
                return -1;

            long above = _country is null
                ? db.Number($"SELECT count(*) FROM team_standings WHERE score > {team.Score}") ?? 0
                : db.Number($"SELECT count(*) FROM team_standings WHERE country = {_country} AND score > {team.Score}") ?? 0;
            long tied = _country is null
                ? db.Number($"SELECT count(*) FROM team_standings WHERE score = {team.Score} AND guild_id < {guildId}") ?? 0
                : db.Number($"SELECT count(*) FROM team_standings WHERE country = {_country} AND score = {team.Score} AND guild_id < {guildId}")
                    ?? 0;
            return (int)(above + tied);
        }

        /// <summary>Up to that many teams from a place on, counted from 0, best first.</summary>
        public List<(string GuildId, int Score)> Run(int start, int count) => _country is null
            ? Rows($"SELECT guild_id, score FROM team_standings ORDER BY score DESC, guild_id LIMIT {count} OFFSET {start}")
            : Rows($"""
                SELECT guild_id, score FROM team_standings WHERE country = {_country}
                ORDER BY score DESC, guild_id LIMIT {count} OFFSET {start}
                """);

        private List<(string GuildId, int Score)> Rows(FormattableString sql) =>
            db.Query(sql, row => (row.GetString(0), row.GetInt32(1)));
    }
}
