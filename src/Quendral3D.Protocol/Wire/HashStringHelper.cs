using System.Globalization;
using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The game's salts and peppered digests, for requests, replies and the local save.</summary>
public static class HashStringHelper
{
    private static string _pepper = "";
    private static Func<int> _drawSalt = Random.Shared.Next;

    /// <summary>Sets the pepper, which must equal the backend's, and the generator that salts come from.</summary>
    public static void Configure(string signingPepper, Func<int> saltSource) => (_pepper, _drawSalt) = (signingPepper, saltSource);

    public static string GetSalt() => _drawSalt().ToString(CultureInfo.InvariantCulture);

    public static string GetSha256Hash(string input, string salt) => Envelope.Sign(_pepper, salt, Encoding.UTF8.GetBytes(input));

    public static bool VerifySha256Hash(string input, string salt, string? hash) =>
        Envelope.Verify(_pepper, salt, Encoding.UTF8.GetBytes(input), hash);
}
