namespace Quendral3D.Backend;

/// <summary>
/// Remembers the signatures of a player's requests, so that a request sent again as it stands is refused. A signature covers the
/// request's fresh salt and its body, but no header, so without this a sync sent again under another batch id would pay twice.
/// </summary>
public static class Replays
{
    /// <summary>
    /// How long the backend remembers the signatures and the sync batches it has settled. The game keeps an unanswered sync across
    /// restarts and tries it again whenever it is back, so a player away for a week still gets the retry answered as a retry.
    /// </summary>
    public static readonly TimeSpan Memory = TimeSpan.FromDays(14);

    internal static void Register(Api api) => api.Schema("replays", """
        CREATE TABLE signatures (
            user_id TEXT NOT NULL, signature TEXT NOT NULL, seen INTEGER NOT NULL, PRIMARY KEY (user_id, signature)) WITHOUT ROWID;
        CREATE INDEX signatures_by_age ON signatures (seen);
        """);

    /// <summary>
    /// Forgotten signatures and batches that one request clears, the oldest first. Each request adds one of each at most, so a backlog,
    /// such as a day's that passed the horizon while the backend was down, goes over the next requests, a few at each.
    /// </summary>
    public const int ForgottenPerRequest = 256;

    /// <summary>The oldest moment, in Unix seconds, that is still remembered.</summary>
    public static int Horizon(Transaction db) => db.Now - (int)Memory.TotalSeconds;

    /// <summary>Notes a request's signature, and refuses it when it has already been seen from the same player.</summary>
    /// <remarks>Runs in the request's own transaction: a refused request is forgotten with everything else it did.</remarks>
    internal static void Admit(Transaction db, string userId, string signature)
    {
        db.Execute($"""
            DELETE FROM signatures WHERE (user_id, signature) IN (
                SELECT user_id, signature FROM signatures WHERE seen < {Horizon(db)} ORDER BY seen LIMIT {ForgottenPerRequest})
            """);
        // A signature past the horizon that is not cleared yet is forgotten all the same.
        int added = db.Execute($"""
            INSERT INTO signatures VALUES ({userId}, {signature.ToLowerInvariant()}, {db.Now})
            ON CONFLICT DO UPDATE SET seen = excluded.seen WHERE seen < {Horizon(db)}
            """);
        Refusal.Unless(added == 1, ReturnCodes.InvalidHash);
    }
}
