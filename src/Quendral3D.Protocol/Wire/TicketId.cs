namespace Quendral3D.Protocol;

/// <summary>
/// The id that a request shares with its retries. It is time-ordered and carries the moment that the game took it, so that the
/// backend can tell which day a once-a-day claim was made on when the call reaches it only on a later day.
/// </summary>
public static class TicketId
{
    private const int TimeVersion = 7;

    /// <param name="unixSeconds">The backend's time as the game knows it.</param>
    public static Guid New(int unixSeconds) => Guid.CreateVersion7(DateTimeOffset.FromUnixTimeSeconds(unixSeconds));

    /// <summary>The unix seconds that the ticket was taken at, or null for an id that carries no time.</summary>
    public static int? TakenAt(Guid ticket)
    {
        if (ticket.Version != TimeVersion)
            return null;

        Span<byte> bytes = stackalloc byte[16];
        ticket.TryWriteBytes(bytes, bigEndian: true, out _);
        long milliseconds = 0;
        foreach (byte each in bytes[..6])
            milliseconds = milliseconds << 8 | each;
        return (int)(milliseconds / 1000);
    }
}
