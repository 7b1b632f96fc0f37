/*
 * Connects the two team events to the backend: it creates their tables, maps their endpoints and
 * follows players who sync, leave a team or are deleted. A question about the active event goes to
 * TeamTournament while the caller has an unclaimed entry or the weekend is on, and to StarChest
 * otherwise. Both events keep their stars in guild_stars, told apart by the start of the event.
 */
namespace Quendral3D.Backend;

/// <summary>The two team events, which take turns: the star chest during the week, and the tournament at the weekend.</summary>
internal static class TeamEventsFeature
{
    /// <summary>
    /// The column order matters, as TeamStars, StarChest and TeamTournament insert rows without
    /// naming columns. The ticket columns are added at the end of their tables, and those inserts
    /// give them as the last value.
    /// </summary>
    public static void Register(Api api)
    {
        // A seat outlives its team, since groups are filled by counting the seats that were given out.
        api.Schema("team_events", """
            CREATE TABLE guild_stars (
                guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, event_start INTEGER NOT NULL, user_id TEXT NOT NULL,
                stars INTEGER NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX guild_stars_by_event ON guild_stars (guild_id, event_start);
            CREATE TABLE guild_chest_claims (user_id TEXT PRIMARY KEY, chest_id TEXT NOT NULL);
            CREATE TABLE guild_tournament_seats (
                guild_id TEXT NOT NULL, event_start INTEGER NOT NULL, group_number INTEGER NOT NULL, PRIMARY KEY (event_start, guild_id));
            CREATE TABLE guild_tournament_players (
                user_id TEXT PRIMARY KEY, event_start INTEGER NOT NULL, group_number INTEGER NOT NULL, has_claimed INTEGER NOT NULL);
            """, """
            ALTER TABLE guild_chest_claims ADD COLUMN ticket TEXT;
            ALTER TABLE guild_tournament_players ADD COLUMN claim_ticket TEXT;
            """, """
            CREATE INDEX IF NOT EXISTS guild_stars_by_start ON guild_stars (event_start);
            CREATE INDEX IF NOT EXISTS guild_stars_by_user ON guild_stars (user_id);
            """);
        api.Map(GuildEventEndpoints.GetActiveGuildEvent, ActiveEvent);
        api.Map(GuildEventEndpoints.ClaimGuildStarChestReward, (call, _) => StarChest.Claim(call));
        api.Map(GuildEventEndpoints.ClaimGuildTournamentReward, (call, _) => TeamTournament.Claim(call));
        // Leaving a team ends the player's tournament, with any claim still open, but the stars
        // they collected stay with the team.
        api.OnGuildMemberLeft += (db, _, userId) => TeamTournament.Dismiss(db, userId);

        // Looking the tournament up is what takes an expired one out of the record.
        api.OnPlayerSynced += call => TeamTournament.OfCaller(call);
        api.OnDeletingPlayer += Forget;
    }

    private static GetActiveGuildEventResponseDTO ActiveEvent(Call call, GetActiveGuildEventRequestDTO request)
    {
        var span = WeekHalf.At(call.Now);
        if (call.Db.GuildOf(call.UserId) is not { } guild)
            return Announce(span);

        // An unclaimed tournament comes first even on a weekday, so its result hides the chest
        // until it is claimed or expires. At the weekend, merely asking enters the caller, so the
        // chest is only reached during the week.
        var tournament = TeamTournament.OfCaller(call) ?? (span.IsWeekend ? TeamTournament.Enter(call, guild, span) : null);
        return tournament?.Answer(call.Db, guild) ?? StarChest.Answer(call, guild, span, request.guildChestStarAmountDelta);
    }

    /// <summary>
    /// Tells a player without a team which event is on. The end time of the other one is 0.
    /// </summary>
    private static GetActiveGuildEventResponseDTO Announce(WeekHalf span) => new()
    {
        serverReturnCode = (int)ReturnCodes.NotJoinedGuild,
        activeGuildEventType = span.IsWeekend ? GuildEventTypes.GuildTournament : GuildEventTypes.GuildStarChest,
        guildStarChestEndTimestamp = span.IsWeekend ? 0 : span.End,
        guildTournamentEndTimestamp = span.IsWeekend ? span.End : 0,
    };

    private static void Forget(Call call)
    {
        // The rows stay without their player, since deleting them would lower the team's total and
        // could reopen a full chest.
        call.Db.Execute($"UPDATE guild_stars SET user_id = '' WHERE user_id = {call.UserId}");
        call.Db.Execute($"DELETE FROM guild_chest_claims WHERE user_id = {call.UserId}");
    }
}
