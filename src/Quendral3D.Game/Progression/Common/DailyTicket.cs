namespace Quendral3D.Game.Progression;

/// <summary>
/// The day that a once-a-day claim's ticket was taken on, kept beside the ticket. The backend settles a retry as the claim of the day
/// it first came, and a call that first comes a day late as the claim of the day its ticket was taken, so a ticket left unanswered on
/// an earlier day asks for that day's gift, and today's claim waits for it and then takes a ticket of its own. A ticket that carries
/// no time (kept by an older game, or taken before the game heard the backend's time) is taken as the claim of the day it reaches
/// the backend, and its answer then stands for that day's.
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

    /// <summary>Whether the backend counted a claim for today.</summary>
    public static bool IsOfToday(int claimTimestamp) => claimTimestamp / TimeController.SecondsPerDay == Today;

    private static string KeyOf(string claimPath) => $"TicketDay{claimPath}";
}
