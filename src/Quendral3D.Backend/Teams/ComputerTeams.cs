using System.Globalization;

namespace Quendral3D.Backend;

/// <summary>Founds the computer players' teams when they are first needed, and clears them away when those are switched off.</summary>
internal static class ComputerTeams
{
    /// <summary>Shares no factor with the number of badges, so no two teams wear the same.</summary>
    private const int BadgeStride = 37;

    public static void FollowSetting(Transaction db)
    {
        bool areFounded = db.Number($"SELECT at FROM computer_teams_founded") is not null;
        if (areFounded == db.Api.ComputerPlayers.IsEnabled)
            return;

        if (areFounded)
            Disband(db);
        else
            FoundAll(db);
    }

    private static void FoundAll(Transaction db)
    {
        db.Execute($"INSERT INTO computer_teams_founded VALUES ({db.Now})");
        var free = new Dice("computer teams").Shuffle(db.Api.ComputerPlayers.Founders);
        var teams = db.Api.ReadContentLines("backend/computer-teams.txt").Select(Parse).ToList();

        // The choosiest teams pick first, while enough experienced players are free.
        var members = teams.OrderByDescending(team => team.Guild.MinLevel)
            .ToDictionary(team => team.Guild, team => Recruit(free, team.Guild, team.Size));
        foreach (var (guild, _) in teams.Where(team => db.StoredGuild(team.Guild.Id) is null))
            Found(db, guild, members[guild]);
    }

    private static (Guild Guild, int Size) Parse(string line, int index)
    {
        string[] fields = line.Split('|', StringSplitOptions.TrimEntries);
        string id = string.Create(CultureInfo.InvariantCulture, $"{ComputerIds.Prefix}team-{index:D2}");
        var guild = new Guild(
            id, fields[0], Description: fields[5], CountryCode: fields[1], LeaderId: "", CoLeaderId: "",
            int.Parse(fields[2], CultureInfo.InvariantCulture), index * BadgeStride % GuildRules.BadgeCount + 1,
            fields[3] == "open" ? GuildRules.Open : GuildRules.Closed);
        return (guild, int.Parse(fields[4], CultureInfo.InvariantCulture));
    }

    private static List<ComputerPlayer> Recruit(List<ComputerPlayer> free, Guild guild, int size)
    {
        var recruits = free.Where(player => player.Level >= Math.Max(GuildRules.UnlockLevel, guild.MinLevel))
            .OrderByDescending(player => player.CountryCode == guild.CountryCode).Take(size).ToList();
        free.RemoveAll(recruits.ToHashSet().Contains);
        return recruits;
    }

    // Founded in the past, so that the first player to look finds a team with a week of life behind it.
    public static void Found(Transaction db, Guild guild, List<ComputerPlayer> members)
    {
        int founded = db.Now - Guilds.SecondsPerWeek;
        db.Insert(guild with { LeaderId = members[0].UserId, CoLeaderId = members[1].UserId }, founded);
        db.Execute($"""
            INSERT INTO guild_members (user_id, guild_id, joined)
            SELECT value, {guild.Id}, {founded} FROM json_each({Json.Write(members.Select(member => member.UserId))})
            """);
    }

    private static void Disband(Transaction db)
    {
        db.Execute($"DELETE FROM computer_teams_founded");
        var seated = db.Query($"SELECT user_id FROM guild_members UNION SELECT user_id FROM guild_applications", row => row.GetString(0));
        foreach (string userId in seated.Where(ComputerPopulation.IsComputer))
        {
            Membership.Leave(db, userId, db.Now);
            db.Execute($"DELETE FROM guild_applications WHERE user_id = {userId}");
        }
    }
}
