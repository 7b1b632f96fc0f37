using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The names and the signature rule that requests and replies share.</summary>
public static class Envelope
{
    public const string ContentType = "application/json; charset=UTF-8";
    public const string HashHeader = "hash";
    public const string TicketHeader = "ticket";
    public const string SessionCookie = "__session";

    /// <summary>The path that answers a GET with <see cref="PingReply"/> while the backend is up.</summary>
    public const string PingPath = "/ping";
    public const string PingReply = "quendral";

    private const int ChunkBytes = 64 * 1024;

    /// <summary>Lowercase hexadecimal SHA-256 over pepper, salt and body.</summary>
    public static string Sign(string pepper, string salt, ReadOnlySpan<byte> body)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(pepper + salt));
        hash.AppendData(body);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Checks the signature of a body read from where it stands, a chunk at a time.</summary>
    public static bool Verify(string pepper, string salt, Stream body, string? hash)
    {
        using var signature = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        signature.AppendData(Encoding.UTF8.GetBytes(pepper + salt));
        byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            for (int read; (read = body.Read(chunk, 0, ChunkBytes)) > 0;)
                signature.AppendData(chunk, 0, read);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return hash is not null
            && CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(Convert.ToHexStringLower(signature.GetHashAndReset())), Encoding.UTF8.GetBytes(hash.ToLowerInvariant()));
    }

    public static bool Verify(string pepper, string salt, ReadOnlySpan<byte> body, string? hash) =>
        hash is not null
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Sign(pepper, salt, body)), Encoding.UTF8.GetBytes(hash.ToLowerInvariant()));
}
