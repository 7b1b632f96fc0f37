/*
 * Stores a member's latest call for lives and records who has answered it. TryMake writes the row
 * with an empty giver list, OpenIn reads back the unfilled rows of the team's members, and TryGive
 * adds a giver and passes the life on. TryGive does not consult IsOpenTo, so a caller has to ask
 * that first. The row holds no team: OpenIn finds it through guild_members, so a request follows
 * its member into another team.
 */
namespace Quendral3D.Backend;

/// <summary>A member's request for lives, to which each team mate may give one. Times are Unix seconds.</summary>
internal sealed record LifeRequest(string GuildId, string UserId, int Requested, int Total, List<string> Givers)
{
    public int Remaining => Total - Givers.Count;

    /// <summary>
    /// The table has no premium flag, so this is read back from the total, which works only while
    /// ordinary requests ask for a different number.
    /// </summary>
    public bool IsPremium => Total == GuildRules.LivesPerPremiumRequest;

    /// <summary>The requests in a team that still want lives, oldest first.</summary>
    public static List<LifeRequest> OpenIn(Transaction db, string guildId) => db.Query(
        $"""
        SELECT user_id, requested, total, givers FROM guild_life_requests JOIN guild_members USING (user_id)
        WHERE guild_id = {guildId} AND json_array_length(givers) < total ORDER BY requested
        """,
        row => new LifeRequest(guildId, row.GetString(0), row.GetInt32(1), row.GetInt32(2), Json.Read<List<string>>(row.GetString(3))));

    /// <summary>Replaces the member's last request, unless that was too recent.</summary>
    public static bool TryMake(Transaction db, string guildId, string userId, bool isPremium, int at)
    {
        if (!Allowance.Requests.TryUse(db, userId, at))
            return false;

        int total = GuildRules.LivesAskedFor(isPremium);
        // The empty list drops the givers of the request it replaces, so the same team mates may
        // give again.
        db.Execute($"INSERT OR REPLACE INTO guild_life_requests VALUES ({userId}, {at}, {total}, '[]')");
        new Notices(db, guildId, userId, at).ToOthers(
            ChatMessageTypes.RequestHelp,
            new RequestHelpMessageDTO { totalCount = total, remainingCount = total, isBattlePassPremiumPurchased = isPremium });
        return true;
    }

    public bool IsOpenTo(string giverId) => Remaining > 0 && giverId != UserId && !Givers.Contains(giverId);

    /// <returns>The life, or null when the giver has reached their limit.</returns>
    public WaitingHelpDTO? TryGive(Transaction db, string giverId, int at)
    {
        if (!Allowance.Gives.TryUse(db, giverId, at))
            return null;

        // Adding the giver first makes Remaining below count this life: with a total of 5 and 2
        // earlier givers, the message says 2 remain.
        Givers.Add(giverId);
        db.Execute($"UPDATE guild_life_requests SET givers = {Json.Write(Givers)} WHERE user_id = {UserId}");
        int week = Guilds.WeekStart(at);
        // The counter restarts when its stored week is older: 7 becomes 8 within the same week,
        // but 1 in a new one. A gift dated before the stored week changes nothing.
        db.Execute($"""
            UPDATE guild_members SET weekly_help = IIF(help_week = {week}, weekly_help, 0) + 1, help_week = {week}
            WHERE user_id = {giverId} AND help_week <= {week}
            """);

        var help = new WaitingHelpDTO
        {
            helpEarnType = LifeEarnTypes.GuildHelpRequest,
            helpId = Guid.NewGuid().ToString("N"),
            senderId = giverId,
            senderName = db.ProfileOf(giverId).nickname,
            helpCount = 1,
            remainingHelpCount = Remaining,
        };
        if (!ComputerPopulation.IsComputer(UserId))
            db.AddWaitingHelp(UserId, help);
        new Notices(db, GuildId, giverId, at).ToOthers(
            ChatMessageTypes.SendHelp,
            new SendHelpMessageDTO { userId = UserId, nickname = db.ProfileOf(UserId).nickname, waitingHelp = help });
        return help;
    }

    public UpdateHelpMessageDTO ToMessage(Transaction db) => new Notices(db, GuildId, UserId, Requested).Stamp(new UpdateHelpMessageDTO
    {
        userId = UserId,
        userName = db.ProfileOf(UserId).nickname,
        totalCount = Total,
        remainingCount = Remaining,
        isBattlePassPremiumPurchased = IsPremium,
        helpedMembers = Givers,
    });
}
