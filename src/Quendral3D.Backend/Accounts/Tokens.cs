using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>The random ID tokens that stand for a signed-in account; only their hashes are stored.</summary>
public static class Tokens
{
    public const int LifetimeSeconds = 24 * 60 * 60;

    /// <summary>Good tokens an account keeps, newest first: one for each device it plays on, with room for refreshes under way.</summary>
    public const int LiveTokensPerAccount = 10;

    private const int HexDigits = 64;

    public static string Issue(Transaction db, string userId)
    {
        var token = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        db.Execute($"DELETE FROM tokens WHERE expires <= {db.Now}");
        db.Execute($"INSERT INTO tokens VALUES ({Hash(token)}, {userId}, {(long)db.Now + LifetimeSeconds})");
        db.Execute($"""
            DELETE FROM tokens WHERE rowid IN (
                SELECT rowid FROM tokens WHERE user_id = {userId} ORDER BY expires DESC, rowid DESC LIMIT -1 OFFSET {LiveTokensPerAccount})
            """);
        return token;
    }

    /// <summary>The owner of a token that is still good, else null.</summary>
    public static string? FindUser(Transaction db, string? token) =>
        db.Text($"SELECT user_id FROM tokens WHERE hash = {Hash(token ?? "")} AND expires > {db.Now}");

    internal static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
