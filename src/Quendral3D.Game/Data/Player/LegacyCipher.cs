using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Game.Data;

/// <summary>Reads the encrypted form in which older versions stored the player and the settings.</summary>
internal static class LegacyCipher
{
    private const int KeyBytes = 32;
    private const int IvBytes = 16;
    private const int Iterations = 1000;

    /// <summary>The plain text, or null when the text is not in that form.</summary>
    public static string? Decrypt(string text)
    {
        byte[] salt = Encoding.UTF8.GetBytes(Outside.Settings["LegacySalt"]);
        byte[] secret = Rfc2898DeriveBytes.Pbkdf2(
            Outside.Settings["LegacyPassphrase"], salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + IvBytes);
        try
        {
            using var aes = Aes.Create();
            aes.Key = secret[..KeyBytes];
            return Encoding.Unicode.GetString(aes.DecryptCbc(Convert.FromBase64String(text.Replace(' ', '+')), secret[KeyBytes..]));
        }
        catch (Exception problem) when (problem is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
