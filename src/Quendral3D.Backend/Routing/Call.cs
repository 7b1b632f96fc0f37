namespace Quendral3D.Backend;

/// <summary>One signed request: who sent it, and the transaction it runs in.</summary>
/// <param name="UserId">The owner of the request's token.</param>
/// <param name="Origin">The backend's own address, for links to it; never taken from what the request says.</param>
public sealed record Call(Transaction Db, string UserId, IHeaderDictionary Headers, string Origin)
{
    private const int LateDaysTaken = 7;

    /// <summary>The caller's stored player; changes to it are saved with the transaction.</summary>
    public StoredPlayer Player => Db.Player(UserId);

    /// <summary>The id that a request shares with its retries; null when it has none.</summary>
    public string? Ticket => Guid.TryParse(Headers[Envelope.TicketHeader], out var ticket) ? ticket.ToString() : null;

    /// <summary>Unix seconds.</summary>
    public int Now => Db.Now;

    /// <summary>
    /// When a once-a-day claim was made: the moment its ticket was taken if that was on one of the last few days, for a call that
    /// reaches the backend only after the game sent it (it died first, or the call was lost); else now. The bound keeps a made-up
    /// ticket from claiming every day since a player began.
    /// </summary>
    public int ClaimedAt
    {
        get
        {
            long today = Now / TimeSpan.SecondsPerDay;
            return Guid.TryParse(Headers[Envelope.TicketHeader], out var ticket) && TicketId.TakenAt(ticket) is int taken
                && taken / TimeSpan.SecondsPerDay is var day && day < today && day >= today - LateDaysTaken
                    ? taken
                    : Now;
        }
    }

    public Api Api => Db.Api;
}
