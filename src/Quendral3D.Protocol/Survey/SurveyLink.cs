using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Protocol;

/// <summary>Hides a player id inside a survey link. The mode is ECB so that one player always gets the same link.</summary>
public static class SurveyLink
{
    /// <param name="key">32 ASCII characters.</param>
    public static string Encipher(string key, string userId)
    {
        using var aes = Cipher(key);
        return Convert.ToHexStringLower(aes.EncryptEcb(Encoding.UTF8.GetBytes(userId), PaddingMode.PKCS7));
    }

    /// <summary>Null for a text that was not made with this key, or that holds no id.</summary>
    public static string? Decipher(string key, string? hexUserId)
    {
        try
        {
            using var aes = Cipher(key);
            var id = aes.DecryptEcb(Convert.FromHexString(hexUserId ?? ""), PaddingMode.PKCS7);
            return id.Length > 0 ? Encoding.UTF8.GetString(id) : null;
        }
        catch (Exception problem) when (problem is CryptographicException or FormatException)
        {
            return null;
        }
    }

    private static Aes Cipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes;
    }
}
