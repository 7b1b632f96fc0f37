namespace Quendral3D.Backend;

/// <summary>Founds computer teams until each country of a real player has enough of them for a board.</summary>
internal static class CountryTeams
{
    private const int MinMembers = 2;
    private const int UsualMembers = 8;

    /// <summary>The ids of computer teams, all and only, lie between these two.</summary>
    private const string ComputerTeamIds = "cpu-";
    private const string ComputerTeamIdsEnd = "cpu.";

    private static readonly string[] Names = ["All Stars", "Legends", "Matchers", "Rockets", "United"];

    /// <summary>Also founds or disbands the computer teams as the setting now has it.</summary>
    public static void TopUp(Transaction db)
    {
        ComputerTeams.FollowSetting(db);
        if (!db.Api.ComputerPlayers.IsEnabled)
            return;

        // Only the computer teams are counted, found by their ids, so that the many teams of players cost nothing here.
        var computerTeams = db.Query(
                $"SELECT country, count(*) FROM guilds WHERE id >= {ComputerTeamIds} AND id < {ComputerTeamIdsEnd} GROUP BY country",
                row => (Country: row.GetString(0), Teams: row.GetInt32(1)))
            .ToDictionary(entry => entry.Country, entry => entry.Teams);
        foreach (string code in ComputerPopulation.VisitedCountries(db))
        {
            int missing = Names.Length - computerTeams.GetValueOrDefault(code);
            foreach (var team in Enumerable.Range(0, Names.Length).Select(number => Plan(code, number))
                .Where(planned => missing > 0 && db.StoredGuild(planned.Id) is null).Take(missing))
            {
                if (Recruit(db, code) is { Count: >= MinMembers } members)
                    ComputerTeams.Found(db, team, members);
            }
        }
    }

    private static Guild Plan(string code, int number)
    {
        string id = $"{ComputerIds.Prefix}team-{code}-{number}";
        return new Guild(
            id, $"{code.ToUpperInvariant()} {Names[number]}", "Neighbours who play together. Come on in!",
            code, LeaderId: "", CoLeaderId: "", MinLevel: 0, new Dice(id).Between(1, GuildRules.BadgeCount), GuildRules.Open);
    }

    private static List<ComputerPlayer> Recruit(Transaction db, string code)
    {
        var busy = db.Query($"SELECT user_id FROM guild_members UNION SELECT user_id FROM guild_applications", row => row.GetString(0));
        var population = db.Api.ComputerPlayers;
        return
        [
            .. population.InCountry(code).Concat(population.Founders).ExceptBy(busy, player => player.UserId)
                .Where(player => player.Level >= GuildRules.UnlockLevel).Take(UsualMembers),
        ];
    }
}
