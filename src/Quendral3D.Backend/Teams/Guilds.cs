using System.Data;

namespace Quendral3D.Backend;

/// <summary>Reads teams and their members. A team looked up by itself comes with all that its computer players have done by now.</summary>
public static class Guilds
{
    public const int SecondsPerWeek = 7 * 24 * 60 * 60;

    // The Unix epoch was a Thursday.
    private const int FirstMonday = 4 * 24 * 60 * 60;

    /// <summary>The Monday, 00:00 UTC, with which a moment's week began.</summary>
    public static int WeekStart(int timestamp) => timestamp - (timestamp - FirstMonday) % SecondsPerWeek;

    /// <summary>Every team, oldest first.</summary>
    public static List<Guild> AllGuilds(this Transaction db)
    {
        ComputerTeams.FollowSetting(db);
        return db.Query($"SELECT * FROM guilds ORDER BY rowid", Read);
    }

    public static Guild? FindGuild(this Transaction db, string guildId)
    {
        ComputerTeams.FollowSetting(db);
        ComputerTeamLife.CatchUp(db, guildId);
        return db.StoredGuild(guildId);
    }

    /// <summary>The team a player is in, which may be one that has just accepted their application.</summary>
    public static Guild? GuildOf(this Transaction db, string userId)
    {
        foreach (string guildId in db.ApplicationsOf(userId))
            db.FindGuild(guildId);
        return db.GuildIdOf(userId) is { } id ? db.FindGuild(id) : null;
    }

    public static string? GuildIdOf(this Transaction db, string userId) =>
        db.Text($"SELECT guild_id FROM guild_members WHERE user_id = {userId}");

    /// <summary>A team's members, longest-standing first.</summary>
    public static List<GuildSeat> SeatsOf(this Transaction db, string guildId) => db.Query(
        $"""
        SELECT user_id, joined, IIF(help_week = {WeekStart(db.Now)}, weekly_help, 0) FROM guild_members
        WHERE guild_id = {guildId} ORDER BY joined, rowid
        """,
        row => new GuildSeat(row.GetString(0), row.GetInt32(1), row.GetInt32(2)));

    /// <summary>A team with its members by score. Only its leader and co-leader see who has applied.</summary>
    public static GuildInfoDTO Describe(this Transaction db, Guild guild, string viewerId)
    {
        var members = db.SeatsOf(guild.Id).Select(db.Describe).OrderByDescending(member => member.guildScore).ToList();
        return new GuildInfoDTO
        {
            serverReturnCode = (int)ReturnCodes.OK,
            guildId = guild.Id,
            guild = new GuildDTO
            {
                guildName = guild.Name,
                guildDescription = guild.Description,
                countryCode = guild.CountryCode,
                leaderMemberId = guild.LeaderId,
                coLeaderMemberId = guild.CoLeaderId,
                minLevelRequirement = guild.MinLevel,
                badgeId = guild.BadgeId,
                status = guild.Status,
                totalGuildScore = int.CreateSaturating(members.Sum(member => (long)member.guildScore)),
                totalWeeklyHelp = members.Sum(member => member.weeklyHelp),
                members = members,
                appliedUsers = guild.IsOfficer(viewerId) ? db.ApplicantsOf(guild.Id) : [],
            },
        };
    }

    public static GuildMemberDTO Describe(this Transaction db, GuildSeat seat)
    {
        var member = db.ProfileOf(seat.UserId);
        member.joinTimestamp = seat.Joined;
        member.weeklyHelp = seat.WeeklyHelp;
        return member;
    }

    /// <summary>What team mates see of a player, apart from their place in the team, and the name that the chat shows.</summary>
    public static GuildMemberDTO ProfileOf(this Transaction db, string userId)
    {
        // A list of teams names hundreds of computer players, too many to build a whole stored player for each.
        if (db.Api.ComputerPlayers.Find(userId) is { } computer)
        {
            return new GuildMemberDTO
            {
                memberId = userId,
                nickname = computer.Nickname,
                countryCode = computer.CountryCode,
                battlePassEndTimestamp = computer.BattlePassEndTimestamp,
                currentLevel = computer.Level,
                guildScore = computer.Level,
            };
        }

        var player = db.Player(userId);
        return new GuildMemberDTO
        {
            memberId = userId,
            nickname = PlayerTexts.Shown(player.data.nickname),
            countryCode = player.data.countryCode,
            battlePassId = player.data.battlePassData?.battlePassId ?? "",
            battlePassEndTimestamp = player.battlePassEndTimestamp,
            currentLevel = player.data.currentLevel,
            highScore = player.data.highScore,
            guildScore = int.CreateSaturating((long)player.data.currentLevel + player.data.highScore),
        };
    }

    internal static Guild? StoredGuild(this Transaction db, string guildId) =>
        db.Query($"SELECT * FROM guilds WHERE id = {guildId}", Read).FirstOrDefault();

    internal static List<string> ApplicationsOf(this Transaction db, string userId) =>
        db.Query($"SELECT guild_id FROM guild_applications WHERE user_id = {userId} ORDER BY rowid", row => row.GetString(0));

    internal static List<ApplyGuildUserDTO> ApplicantsOf(this Transaction db, string guildId) => db.Query(
        $"SELECT user_id, applied FROM guild_applications WHERE guild_id = {guildId} ORDER BY rowid",
        row => new ApplyGuildUserDTO
        {
            userId = row.GetString(0),
            nickname = db.ProfileOf(row.GetString(0)).nickname,
            applyTimestamp = row.GetInt32(1),
        });

    internal static void Insert(this Transaction db, Guild guild, int founded) => db.Execute($"""
        INSERT INTO guilds VALUES (
            {guild.Id}, {guild.Name}, {guild.Description}, {guild.CountryCode}, {guild.LeaderId}, {guild.CoLeaderId}, {guild.MinLevel},
            {guild.BadgeId}, {guild.Status}, {founded}, {founded})
        """);

    internal static void Save(this Transaction db, Guild guild) => db.Execute($"""
        UPDATE guilds SET name = {guild.Name}, description = {guild.Description}, leader = {guild.LeaderId},
            co_leader = {guild.CoLeaderId}, min_level = {guild.MinLevel}, status = {guild.Status}
        WHERE id = {guild.Id}
        """);

    private static Guild Read(IDataRecord row) => new(
        row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetString(5), row.GetInt32(6),
        row.GetInt32(7), row.GetInt32(8));
}
