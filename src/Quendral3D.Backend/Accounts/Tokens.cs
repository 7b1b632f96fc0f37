using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>
/// The ID tokens that stand for a signed-in account; only their hashes are stored. A token carries when it was issued and a seal of
/// that and its account, so that long after it has expired and been forgotten it still shows which device had it.
/// </summary>
public static class Tokens
{
    public const int LifetimeSeconds = 24 * 60 * 60;

    /// <summary>Good tokens an account keeps, newest first: one for each device it plays on, with room for refreshes under way.</summary>
    public const int LiveTokensPerAccount = 10;

    /// <summary>
    /// Expired tokens that an issue clears, the oldest first. Each issue adds one token and clears up to this many, so a backlog, such
    /// as a day's tokens all expiring while the backend was down, goes over the next issues and never holds one of them up for long.
    /// </summary>
    public const int ClearedPerIssue = 256;

    private const int RandomHexDigits = 32;
    private const int IssuedHexDigits = 8;
    private const int HexDigits = 64;

    public static string Issue(Transaction db, string userId)
    {
        string claim = RandomNumberGenerator.GetHexString(RandomHexDigits, lowercase: true)
            + ((long)db.Now).ToString($"x{IssuedHexDigits}", CultureInfo.InvariantCulture);
        string token = claim + SealOf(db, userId, claim);
        db.Execute(ClearingOfExpired(db.Now));
        db.Execute($"INSERT INTO tokens VALUES ({Hash(token)}, {userId}, {(long)db.Now + LifetimeSeconds})");
        db.Execute($"""
            DELETE FROM tokens WHERE rowid IN (
                SELECT rowid FROM tokens WHERE user_id = {userId} ORDER BY expires DESC, rowid DESC LIMIT -1 OFFSET {LiveTokensPerAccount})
            """);
        return token;
    }

    /// <summary>
    /// Clears the oldest expired tokens, as many as an issue does. It walks the tokens by their expiry, so that it reads no more of
    /// them than it clears however many are stored.
    /// </summary>
    public static FormattableString ClearingOfExpired(int now) => $"""
        DELETE FROM tokens WHERE rowid IN (SELECT rowid FROM tokens WHERE expires <= {now} ORDER BY expires LIMIT {ClearedPerIssue})
        """;

    /// <summary>The owner of a token that is still good, else null.</summary>
    public static string? FindUser(Transaction db, string? token) =>
        db.Text($"SELECT user_id FROM tokens WHERE hash = {Hash(token ?? "")} AND expires > {db.Now}");

    /// <summary>Whether the token was issued to the account, good or not, within the span before now.</summary>
    public static bool WasIssued(Transaction db, string token, string userId, TimeSpan within)
    {
        if (token.Length != HexDigits
            || !long.TryParse(token.AsSpan(RandomHexDigits, IssuedHexDigits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out long issued)
            || issued > db.Now || issued < db.Now - (long)within.TotalSeconds)
            return false;

        string claim = token[..(RandomHexDigits + IssuedHexDigits)];
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(token[claim.Length..]), Encoding.ASCII.GetBytes(SealOf(db, userId, claim)));
    }

    internal static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string SealOf(Transaction db, string userId, string claim) =>
        Convert.ToHexStringLower(db.Api.SealKey.Seal($"account token {userId} {claim}"))[..(HexDigits - RandomHexDigits - IssuedHexDigits)];
}
