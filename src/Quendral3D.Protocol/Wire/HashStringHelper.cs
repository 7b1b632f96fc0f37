using System.Globalization;
using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The game's salts and peppered digests, for requests, replies and the local save.</summary>
public static class HashStringHelper
{
    private static string pepper = Envelope.DefaultPepper;
    private static Func<int> drawSalt = Random.Shared.Next;

    /// <summary>Sets the pepper, which must equal the backend's, and the generator that salts come from.</summary>
    public static void Configure(string signingPepper, Func<int> saltSource) => (pepper, drawSalt) = (signingPepper, saltSource);

    public static string GetSalt() => drawSalt().ToString(CultureInfo.InvariantCulture);

    public static string GetSha256Hash(string input, string salt) => Envelope.Sign(pepper, salt, Encoding.UTF8.GetBytes(input));

    public static bool VerifySha256Hash(string input, string salt, string? hash) =>
        Envelope.Verify(pepper, salt, Encoding.UTF8.GetBytes(input), hash);
}
