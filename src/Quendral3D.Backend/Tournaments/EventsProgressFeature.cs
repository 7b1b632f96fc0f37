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
            """);
        api.Map(EventsProgressEndpoints.UpdateEventsProgress, Report);
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM star_reports WHERE user_id = {call.UserId}");
    }

    // Team stars are confirmed even when they came too late to count, or the game would keep them for the next event.
    private static UpdateEventsProgressResponseDTO Report(Call call, UpdateEventsProgressRequestDTO request)
    {
        // After a lost reply the next report carries the same ticket and running totals, of which only the rest is new.
        int spanStart = WeekHalf.At(call.Now).Start;
        var counted = call.Db.Query(
            $"""
            SELECT tournament, chest, team FROM star_reports
            WHERE user_id = {call.UserId} AND ticket = {call.Ticket} AND span_start = {spanStart}
            """,
            row => (Tournament: row.GetInt32(0), Chest: row.GetInt32(1), Team: row.GetInt32(2))).SingleOrDefault();
        int tournament = Math.Max(request.starAmountDelta, counted.Tournament);
        int chest = Math.Max(request.guildChestStarAmountDelta, counted.Chest);
        int team = Math.Max(request.guildTournamentStarAmountDelta, counted.Team);

        StarChest.AddStars(call, chest - counted.Chest);
        TeamTournament.AddStars(call, team - counted.Team);
        var code = TournamentFeature.AddStars(call, tournament - counted.Tournament);
        call.Db.Execute($"""
            INSERT OR REPLACE INTO star_reports
            VALUES ({call.UserId}, {call.Ticket}, {spanStart}, {(code == ReturnCodes.OK ? tournament : 0)}, {chest}, {team})
            """);
        return new() { updateTournamentProgressReturnCode = (int)code };
    }
}
