/*
 * Hashes new passwords under a fresh random salt and verifies tries by deriving again with the
 * stored salt and rounds.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>Salted PBKDF2 hashes, stored as "rounds:salt:hash" so that the cost can change.</summary>
internal static class Passwords
{
    private const int SaltBytes = 16;
    /// <summary>
    /// Not recorded in the stored text, nor is SHA256, so changing either makes existing hashes
    /// fail.
    /// </summary>
    private const int HashBytes = 32;

    public static string Hash(string password, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return $"{rounds}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(password, salt, rounds))}";
    }

    /// <summary>
    /// Text that does not split into exactly three parts gives false.
    /// </summary>
    public static bool Verify(string password, string stored) =>
        stored.Split(':') is [var rounds, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(rounds, CultureInfo.InvariantCulture)), Convert.FromHexString(hash));

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
