namespace Quendral3D.Backend;

/// <summary>Founds computer teams until each country of a real player has enough of them for a board.</summary>
internal static class CountryTeams
{
    private const int MinMembers = 2;
    private const int UsualMembers = 8;

    private static readonly string[] Names = ["All Stars", "Legends", "Matchers", "Rockets", "United"];

    public static void TopUp(Transaction db)
    {
        if (!db.Api.ComputerPlayers.IsEnabled)
            return;

        var teams = db.AllGuilds();
        foreach (string code in ComputerPopulation.VisitedCountries(db))
        {
            int missing = Names.Length - teams.Count(team => team.IsComputerTeam && team.CountryCode == code);
            foreach (var team in Enumerable.Range(0, Names.Length).Select(number => Plan(code, number))
                .Where(planned => !teams.Exists(team => team.Id == planned.Id)).Take(missing))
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
