using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Quendral3D.Protocol;

/// <summary>Fernet tokens: AES-128 in CBC mode, signed with HMAC-SHA256, under a 32-byte key written in URL-safe Base64.</summary>
public static class Fernet
{
    private const byte Version = 0x80;
    private const int BlockBytes = 16;
    private const int IvOffset = 1 + sizeof(long);
    private const int CipherOffset = IvOffset + BlockBytes;

    /// <param name="iv">Random unless given.</param>
    public static string Encrypt(string key, byte[] plaintext, DateTimeOffset time, byte[]? iv = null)
    {
        using var aes = Cipher(key, out var signingKey);
        iv ??= RandomNumberGenerator.GetBytes(BlockBytes);
        var timestamp = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(timestamp, time.ToUnixTimeSeconds());
        byte[] signed = [Version, .. timestamp, .. iv, .. aes.EncryptCbc(plaintext, iv)];
        return Convert.ToBase64String([.. signed, .. HMACSHA256.HashData(signingKey, signed)]).Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Opens a token of any age.</summary>
    /// <exception cref="CryptographicException">The token was not made with this key, or was changed.</exception>
    /// <exception cref="FormatException">The key or the token is not Base64.</exception>
    public static byte[] Decrypt(string key, string token)
    {
        using var aes = Cipher(key, out var signingKey);
        var bytes = Base64Url.DecodeFromChars(token).AsSpan();
        int signedLength = bytes.Length - HMACSHA256.HashSizeInBytes;
        if (signedLength < CipherOffset + BlockBytes || bytes[0] != Version
            || !CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(signingKey, bytes[..signedLength]), bytes[signedLength..]))
            throw new CryptographicException("The token is not valid.");
        return aes.DecryptCbc(bytes[CipherOffset..signedLength], bytes[IvOffset..CipherOffset]);
    }

    private static Aes Cipher(string key, out byte[] signingKey)
    {
        var bytes = Base64Url.DecodeFromChars(key);
        if (bytes.Length != 2 * BlockBytes)
            throw new CryptographicException("A Fernet key has 32 bytes.");
        signingKey = bytes[..BlockBytes];
        var aes = Aes.Create();
        aes.Key = bytes[BlockBytes..];
        return aes;
    }
}
