namespace Quendral3D.Backend;

/// <summary>One signed request: who sent it, and the transaction it runs in.</summary>
/// <param name="UserId">The owner of the request's token.</param>
/// <param name="Origin">The backend's own address, for links to it; never taken from what the request says.</param>
public sealed record Call(Transaction Db, string UserId, IHeaderDictionary Headers, string Origin)
{
    /// <summary>The caller's stored player; changes to it are saved with the transaction.</summary>
    public StoredPlayer Player => Db.Player(UserId);

    /// <summary>The id that a request shares with its retries; null when it has none.</summary>
    public string? Ticket => Guid.TryParse(Headers[Envelope.TicketHeader], out var ticket) ? ticket.ToString() : null;

    /// <summary>Unix seconds.</summary>
    public int Now => Db.Now;

    /// <summary>
    /// When a once-a-day claim was made: the moment its ticket was taken if that was on an earlier day, for a call that reaches the
    /// backend only the day after the game sent it (it died first, or the call was lost); else now.
    /// </summary>
    public int ClaimedAt =>
        Guid.TryParse(Headers[Envelope.TicketHeader], out var ticket) && TicketId.TakenAt(ticket) is int taken
        && taken / TimeSpan.SecondsPerDay < Now / TimeSpan.SecondsPerDay
            ? taken
            : Now;

    public Api Api => Db.Api;
}
