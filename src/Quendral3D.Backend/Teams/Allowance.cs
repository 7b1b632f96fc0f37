namespace Quendral3D.Backend;

/// <summary>Something a player may do a number of times, in a window that opens with the first use and outlasts their team.</summary>
internal sealed record Allowance(string Kind, int Limit, int WindowSeconds)
{
    private const int SecondsPerDay = 24 * 60 * 60;

    public static readonly Allowance Requests = new("request", Limit: 1, GuildRules.HelpRequestMinutes * 60);
    public static readonly Allowance Gives = new("give", GuildRules.HelpsPerWindow, SecondsPerDay);
    public static readonly Allowance Claims = new("claim", GuildRules.HelpsPerWindow, SecondsPerDay);

    /// <summary>The window that is open at a moment, or zeros.</summary>
    public (int Used, int Resets) Window(Transaction db, string userId, int at) => db.Query(
        $"SELECT used, resets FROM guild_allowances WHERE user_id = {userId} AND kind = {Kind} AND resets > {at}",
        row => (row.GetInt32(0), row.GetInt32(1))).FirstOrDefault();

    public bool TryUse(Transaction db, string userId, int at)
    {
        var (used, resets) = Window(db, userId, at);
        if (used >= Limit)
            return false;

        resets = used == 0 ? at + WindowSeconds : resets;
        db.Execute($"INSERT OR REPLACE INTO guild_allowances VALUES ({userId}, {Kind}, {used + 1}, {resets})");
        return true;
    }
}
