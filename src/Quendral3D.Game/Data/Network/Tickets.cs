namespace Quendral3D.Game.Data;

/// <summary>Keeps one id for a request and all its retries, also over a restart, until the game has seen it succeed.</summary>
internal static class Tickets
{
    /// <summary>The ticket of an operation that has not succeeded yet, or else an empty text.</summary>
    public static string PendingFor(string path) => Prefs.GetString(KeyOf(path));

    /// <summary>
    /// Puts the operation's ticket on a call, and returns the callback that spends it. The ticket must be on disk before the call
    /// leaves, because the backend may settle the call at once: a game killed then asks again with the same ticket, and gets what it
    /// asked for rather than "already claimed". The sender commits it, and keeps the call while the disk refuses it.
    /// </summary>
    public static Action<TResponse> Attach<TResponse>(HttpCall call, string path, Action<TResponse>? onComplete)
        where TResponse : BaseResponseDTO
    {
        string ticket = PendingFor(path) is { Length: > 0 } pending ? pending : NewTicket();
        call.Headers[Envelope.TicketHeader] = ticket;
        Prefs.SetString(KeyOf(path), ticket);
        return answer => Prefs.SaveTogether(() =>
        {
            if (answer.IsOk)
                Spend(path, ticket, answer);
            else if (answer.Code is (ReturnCodes.AlreadyClaimed or ReturnCodes.AlreadyClaimedNotification) && PendingFor(path) == ticket)
                Prefs.Delete(KeyOf(path));
            onComplete?.Invoke(answer);
        });
    }

    // The backend says OK to each of two calls that overlap, and only the first may pay. The ticket goes at once, so that a call
    // that the answer starts takes a new one, but it reaches the disk only with what the answer grants.
    private static void Spend(string path, string ticket, BaseResponseDTO answer)
    {
        if (PendingFor(path) != ticket)
            answer.serverReturnCode = (int)ReturnCodes.AlreadyClaimed;
        else
            Prefs.Delete(KeyOf(path));
    }

    /// <summary>
    /// A ticket that carries the backend's time as the game knows it. Before the game has heard that time, its clock is the device's,
    /// which the player may have set a day or more off, so the ticket carries no time and the backend counts the claim for the day
    /// that the call reaches it.
    /// </summary>
    private static string NewTicket()
    {
        var clock = Controllers.TimeController;
        return (clock.IsSynced ? TicketId.New(clock.GetServerUTCTimestamp()) : Guid.NewGuid()).ToString();
    }

    /// <summary>Drops the operation's ticket, once an answer other than OK leaves its retry nothing to settle.</summary>
    public static void Forget(string path)
    {
        Prefs.Delete(KeyOf(path));
        Prefs.Save();
    }

    private static string KeyOf(string path) => $"Ticket{path}";
}
