/*
 * Makes MD5 digests and reads TripleDES text. The two methods are no inverse pair: Encrypt's
 * digest cannot be turned back, and Decrypt expects Base64 of ciphertext.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Protocol;

/// <summary>Digests and ciphers of older data formats; too weak to protect anything new.</summary>
[Named]
public static class MD5Helper
{
    [Named]
    public static string Encrypt(string textToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(textToEncrypt)));

    [Named]
    public static string Decrypt(string textToDecrypt, string decryptKey)
    {
        using var cipher = TripleDES.Create();
        // MD5 yields 16 bytes; Whole repeats the first 8 to reach 24.
        cipher.Key = TripleDesKey.Whole(MD5.HashData(Encoding.UTF8.GetBytes(decryptKey)));
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(textToDecrypt), PaddingMode.PKCS7));
    }
}
