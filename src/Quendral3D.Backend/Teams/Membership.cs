/*
 * Moves players in and out of teams and keeps applications, bars, leadership and the players' own
 * records in step. Join goes through Leave, and both Leave and Kick end in Unseat, which also
 * picks a new leader or deletes an empty team. Join and Accept do not test for obstacles, so
 * callers do that beforehand with Obstacle or RequireNoObstacle. Every step works on the caller's
 * transaction.
 */
namespace Quendral3D.Backend;

/// <summary>The rules for entering and leaving teams, the same for real and computer players. Times are Unix seconds.</summary>
internal static class Membership
{
    private const int RejectionSeconds = 24 * 60 * 60;
    /// <summary>
    /// Marks a bar that does not run out. Obstacle compares against this exact value to tell a kick
    /// from a rejection.
    /// </summary>
    private const int ForGood = int.MaxValue;

    /// <summary>Why a player can neither join nor apply to a team, or OK.</summary>
    public static ReturnCodes Obstacle(Transaction db, Guild guild, string userId, int at)
    {
        if (db.GuildIdOf(userId) == guild.Id)
            return ReturnCodes.AlreadyJoinedGuild;
        // Bars that have run out are ignored rather than deleted. A rejection at 1000 bars until
        // 87400: the player is still refused at 87399 and free at 87400.
        if (db.Number($"SELECT until FROM guild_bars WHERE guild_id = {guild.Id} AND user_id = {userId} AND until > {at}") is { } until)
            return until == ForGood ? ReturnCodes.AlreadyKickedFromGuild : ReturnCodes.AlreadyDeniedApplyGuild;
        // The stricter of the general unlock level and the team's own minimum applies.
        if (db.ProfileOf(userId).currentLevel < Math.Max(GuildRules.UnlockLevel, guild.MinLevel))
            return ReturnCodes.InvalidGuildLevelRequirement;

        bool isFull = db.Number($"SELECT COUNT(*) FROM guild_members WHERE guild_id = {guild.Id}") >= GuildRules.MaxMembers;
        return isFull ? ReturnCodes.AlreadyFullGuild : ReturnCodes.OK;
    }

    public static void RequireNoObstacle(Transaction db, Guild guild, string userId, int at)
    {
        var obstacle = Obstacle(db, guild, userId, at);
        Refusal.Unless(obstacle == ReturnCodes.OK, obstacle);
    }

    /// <summary>Seats a player, who gives up their old team and all their applications for it.</summary>
    public static void Join(Transaction db, string guildId, string userId, int at)
    {
        // This must come before the insert, because Unseat deletes by user alone and would take
        // the new seat too. It also blanks the player's record, which NoteInRecord fills again
        // below.
        Leave(db, userId, at);
        db.Execute($"DELETE FROM guild_applications WHERE user_id = {userId}");
        db.Execute($"INSERT INTO guild_members (user_id, guild_id, joined) VALUES ({userId}, {guildId}, {at})");
        NoteInRecord(db, userId, guildId);
        db.Api.OnGuildMemberJoined?.Invoke(db, guildId, userId);
        var member = db.Describe(new GuildSeat(userId, at, WeeklyHelp: 0));
        new Notices(db, guildId, userId, at).ToOthers(ChatMessageTypes.JoinGuild, new JoinGuildMessageDTO { guildMember = member });
    }

    /// <summary>Takes a player out of whichever team they are in.</summary>
    public static void Leave(Transaction db, string userId, int at)
    {
        if (db.GuildIdOf(userId) is not { } guildId)
            return;

        Unseat(db, guildId, userId, at);
        new Notices(db, guildId, userId, at).ToOthers(ChatMessageTypes.LeaveGuild, new LeaveGuildMessageDTO());
    }

    /// <summary>
    /// Does not check the officer's rank or the player's team, which the caller must have done. The
    /// notice goes out while the player is still seated, whereas Leave announces after the seat is
    /// gone.
    /// </summary>
    public static void Kick(Transaction db, Guild guild, string officerId, string userId)
    {
        Bar(db, guild, userId, ForGood);
        new Notices(db, guild.Id, officerId, db.Now)
            .ToOthers(ChatMessageTypes.KickFromGuild, new KickGuildMemberMessageDTO { kickUserId = userId });
        Unseat(db, guild.Id, userId, db.Now);
    }

    /// <returns>False when the player had applied already.</returns>
    public static bool Apply(Transaction db, Guild guild, string userId, int at)
    {
        // A repeated application is ignored by the insert, so zero changed rows means that one was
        // already waiting, and the officers are not told twice.
        if (db.Execute($"INSERT OR IGNORE INTO guild_applications VALUES ({guild.Id}, {userId}, {at})") == 0)
            return false;

        var application = new ApplyGuildMessageDTO { userId = userId, nickname = db.ProfileOf(userId).nickname, applyTimestamp = at };
        new Notices(db, guild.Id, userId, at).To(listener => guild.IsOfficer(listener.UserId), ChatMessageTypes.ApplyGuild, application);
        return true;
    }

    /// <summary>
    /// The application needs no deletion here, since Join removes all of the player's applications.
    /// </summary>
    public static void Accept(Transaction db, Guild guild, string officerId, string userId, int at)
    {
        Join(db, guild.Id, userId, at);
        new Notices(db, guild.Id, officerId, at)
            .ToOthers(ChatMessageTypes.AcceptApplyGuild, new AcceptApplyGuildMessageDTO { userId = userId });
    }

    public static void Reject(Transaction db, Guild guild, string officerId, string userId, int at)
    {
        db.Execute($"DELETE FROM guild_applications WHERE guild_id = {guild.Id} AND user_id = {userId}");
        Bar(db, guild, userId, at + RejectionSeconds);
        new Notices(db, guild.Id, officerId, at).ToOthers(ChatMessageTypes.RejectApplyGuild, new BaseChatMessageDTO());
    }

    private static void Bar(Transaction db, Guild guild, string userId, int until) =>
        db.Execute($"INSERT OR REPLACE INTO guild_bars VALUES ({guild.Id}, {userId}, {until})");

    private static void Unseat(Transaction db, string guildId, string userId, int at)
    {
        // The seat goes before the remaining seats are read, so a count of zero means the last
        // member left, and the leaver cannot be chosen as successor.
        db.Execute($"DELETE FROM guild_members WHERE user_id = {userId}");
        NoteInRecord(db, userId, "");
        db.Api.ChatRooms.Dismiss(new Notices(db, guildId, userId, at));

        var guild = db.StoredGuild(guildId)!;
        var seats = db.SeatsOf(guildId);
        if (seats.Count == 0)
            db.Execute($"DELETE FROM guilds WHERE id = {guildId}");
        else if (userId == guild.LeaderId)
            db.Save(guild with { LeaderId = SuccessorOf(guild, seats), CoLeaderId = "" });
        else if (userId == guild.CoLeaderId)
            db.Save(guild with { CoLeaderId = "" });
        // Runs even when the team has just been deleted, so a handler cannot count on finding its
        // row.
        db.Api.OnGuildMemberLeft?.Invoke(db, guildId, userId);
    }

    /// <summary>
    /// The co-leader comes first, then the first real player in seat order, since false sorts
    /// before true. A computer player leads only when no real one is left. Without a co-leader, the
    /// list must not be empty.
    /// </summary>
    private static string SuccessorOf(Guild guild, List<GuildSeat> seats) =>
        guild.CoLeaderId.Length > 0 ? guild.CoLeaderId : seats.OrderBy(seat => seat.IsComputer).First().UserId;

    /// <summary>
    /// Computer players are skipped. An empty id records that the player has no team, and the team
    /// tournament data is reset on entering as well as on leaving.
    /// </summary>
    private static void NoteInRecord(Transaction db, string userId, string guildId)
    {
        if (ComputerPopulation.IsComputer(userId))
            return;

        var data = db.Player(userId).data;
        data.guildData = new(guildId);
        data.guildTournamentData = new();
    }
}
