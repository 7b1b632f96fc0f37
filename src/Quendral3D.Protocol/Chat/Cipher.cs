using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The chat's cipher: TripleDES in CBC mode, written as Base64. Every game has the key, so it proves nothing.</summary>
public static class Cipher
{
    /// <returns>Null, after a warning, when the key is not 16 or 24 bytes or the vector not 8.</returns>
    public static string? Encrypt(string source, string key, string iv, Action<string>? warn = null) =>
        Run(key, warn, cipher => Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(source), Encoding.UTF8.GetBytes(iv))));

    /// <returns>Null, after a warning, when the text does not decrypt.</returns>
    public static string? Decrypt(string encodedText, string key, string iv, Action<string>? warn = null) =>
        Run(key, warn, cipher =>
            Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(encodedText), Encoding.UTF8.GetBytes(iv))));

    private static string? Run(string key, Action<string>? warn, Func<TripleDES, string> transform)
    {
        try
        {
            using var cipher = TripleDES.Create();
            cipher.Key = TripleDesKey.Whole(Encoding.UTF8.GetBytes(key));
            return transform(cipher);
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException)
        {
            warn?.Invoke($"{error.Message}\n\n{error.StackTrace}");
            return null;
        }
    }
}
