using System.Security.Cryptography;

namespace Quendral3D.Backend;

/// <summary>
/// Draws the ids of new accounts and teams. An id is no secret, but it orders the players and teams that tie on a board, so a
/// seeded backend draws its ids from the seed and a scripted run ranks its players alike every time. Without a seed, as a real
/// backend runs, they come from the system's cryptographic generator and cannot be foretold.
/// </summary>
public sealed class IdSource(int? seed)
{
    private const string HexDigits = "0123456789abcdef";

    private readonly Random? _seeded = seed is { } value ? new Random(value) : null;
    private readonly Lock _drawing = new();

    /// <summary>
    /// A new id that is not taken yet. A seeded backend started again on its database draws the ids of the first run once more,
    /// and passes over those.
    /// </summary>
    public string Draw(string alphabet, int length, Func<string, bool> isTaken)
    {
        string id;
        do
            id = Next(alphabet, length);
        while (isTaken(id));
        return id;
    }

    public string DrawHex(int digits, Func<string, bool> isTaken) => Draw(HexDigits, digits, isTaken);

    private string Next(string alphabet, int length)
    {
        if (_seeded is null)
            return RandomNumberGenerator.GetString(alphabet, length);

        lock (_drawing)
            return _seeded.GetString(alphabet, length);
    }
}
