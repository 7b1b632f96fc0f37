namespace Quendral3D.Backend;

/// <summary>
/// The running totals of stars that each ticket has settled in the running span. A retry after a lost reply carries the same ticket
/// and running totals, of which only the rest is new. Every ticket of the span is kept, since a ticket may come again after others
/// were settled.
/// </summary>
internal readonly record struct StarTickets(int Tournament, int Chest, int Team)
{
    /// <summary>What the caller's ticket has settled so far; nothing for a call without a ticket.</summary>
    public static StarTickets Settled(Call call, WeekHalf span)
    {
        call.Db.Execute($"DELETE FROM star_tickets WHERE span_start < {span.Start}");
        return call.Db.Query(
            $"""
            SELECT tournament, chest, team FROM star_tickets
            WHERE user_id = {call.UserId} AND ticket = {call.Ticket} AND span_start = {span.Start}
            """,
            row => new StarTickets(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2))).SingleOrDefault();
    }

    public void Keep(Call call, WeekHalf span)
    {
        if (call.Ticket is { } ticket)
        {
            call.Db.Execute($"""
                INSERT OR REPLACE INTO star_tickets VALUES ({call.UserId}, {ticket}, {span.Start}, {Tournament}, {Chest}, {Team})
                """);
        }
    }
}
