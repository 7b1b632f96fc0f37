namespace Quendral3D.Game.Progression;

/// <summary>
/// The day that a once-a-day claim's ticket was taken on, kept beside the ticket. The backend settles a retry as the claim of the day
/// it first came, so a ticket left unanswered on an earlier day asks for that day's gift, and today's claim waits for it and then
/// takes a ticket of its own.
/// </summary>
internal static class DailyTicket
{
    private static int Today => Controllers.TimeController.GetServerUTCTimestamp() / TimeController.SecondsPerDay;

    /// <summary>Whether the claim's ticket was taken on an earlier day and is still unanswered.</summary>
    public static bool IsLeftFromEarlierDay(string claimPath) =>
        Tickets.PendingFor(claimPath) != "" && Prefs.GetInt(KeyOf(claimPath), Today) < Today;

    /// <summary>Dates the ticket that the claim sent next takes; it reaches the disk with that ticket.</summary>
    public static void DateNextClaim(string claimPath)
    {
        if (Tickets.PendingFor(claimPath) == "")
            Prefs.SetInt(KeyOf(claimPath), Today);
    }

    private static string KeyOf(string claimPath) => $"TicketDay{claimPath}";
}
