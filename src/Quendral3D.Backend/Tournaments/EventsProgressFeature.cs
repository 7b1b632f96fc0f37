/*
 * Turns the running totals that the game reports into increases for the star tournament, the star
 * chest and the team tournament. Report reads what the ticket has settled, passes on only the
 * difference, then keeps the new totals for the next retry.
 */
namespace Quendral3D.Backend;

/// <summary>Takes the stars of a finished level and hands them to each competition that counts them.</summary>
internal static class EventsProgressFeature
{
    public static void Register(Api api)
    {
        api.Schema("star_reports", """
            CREATE TABLE star_reports (
                user_id TEXT PRIMARY KEY, ticket TEXT, span_start INTEGER NOT NULL,
                tournament INTEGER NOT NULL, chest INTEGER NOT NULL, team INTEGER NOT NULL)
            """, """
            CREATE TABLE star_tickets (
                user_id TEXT NOT NULL, ticket TEXT NOT NULL, span_start INTEGER NOT NULL,
                tournament INTEGER NOT NULL, chest INTEGER NOT NULL, team INTEGER NOT NULL, PRIMARY KEY (user_id, ticket)) WITHOUT ROWID;
            CREATE INDEX star_tickets_by_span ON star_tickets (span_start);
            INSERT INTO star_tickets SELECT user_id, ticket, span_start, tournament, chest, team FROM star_reports WHERE ticket IS NOT NULL;
            DROP TABLE star_reports;
            """);
        api.Map(EventsProgressEndpoints.UpdateEventsProgress, Report);
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM star_tickets WHERE user_id = {call.UserId}");
    }

    // Team stars are confirmed even when they came too late to count, or the game would keep them for the next event.
    private static UpdateEventsProgressResponseDTO Report(Call call, UpdateEventsProgressRequestDTO request)
    {
        var span = WeekHalf.At(call.Now);
        var counted = StarTickets.Settled(call, span);
        // The larger total wins, so a difference is never negative. With 30 settled, a report of
        // 50 adds 20; a late repeat of 30 then adds 0 and leaves 50 standing.
        int tournament = Math.Max(request.starAmountDelta, counted.Tournament);
        int chest = Math.Max(request.guildChestStarAmountDelta, counted.Chest);
        int team = Math.Max(request.guildTournamentStarAmountDelta, counted.Team);

        StarChest.AddStars(call, chest - counted.Chest);
        TeamTournament.AddStars(call, team - counted.Team);
        var code = TournamentFeature.AddStars(call, tournament - counted.Tournament);
        // When the tournament refuses the stars, 0 is kept for it, so a retry with the same ticket
        // offers them again.
        new StarTickets(code == ReturnCodes.OK ? tournament : 0, chest, team).Keep(call, span);
        return new() { updateTournamentProgressReturnCode = (int)code };
    }
}
