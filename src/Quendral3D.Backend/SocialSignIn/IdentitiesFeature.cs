using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>
/// Plays the sign-in providers. An identity is a random code, which is traded for short-lived tokens. Nothing of either is stored:
/// the code carries a seal of the backend's own key, from which its id follows, and a token carries its id, its end and a seal of
/// both. An identity takes room only once an account is linked to it, so making identities fills no disk. Identities made before
/// codes were sealed are still found by their stored code.
/// </summary>
internal static class IdentitiesFeature
{
    private const int TokenLifetimeSeconds = 10 * 60;
    private const int IdHexDigits = 20;
    private const int ExpiryHexDigits = 8;
    private const int TokenHexDigits = 64;

    /// <summary>The random part of a code; the rest is its seal. 50 random bits, and 30 of seal that only the backend can draw.</summary>
    private const int RandomCodeLength = 10;

    // Without the characters that are easily taken for each other, since players copy a code by hand. Its 32 letters make each of a
    // seal's bytes give one letter evenly.
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Register(Api api)
    {
        api.Schema("identities", """
            CREATE TABLE identities (id TEXT PRIMARY KEY, provider TEXT NOT NULL, code_hash TEXT NOT NULL UNIQUE);
            CREATE TABLE identity_tokens (hash TEXT PRIMARY KEY, id TEXT NOT NULL REFERENCES identities, expires INTEGER NOT NULL);
            """, """
            DROP TABLE identity_tokens;
            CREATE TABLE identity_key (secret TEXT NOT NULL);
            """, """
            CREATE TABLE seal_key_check (digest TEXT NOT NULL);
            """);

        // Both only read, so they go beside the transactions rather than taking a turn between them.
        api.MapJson<IdentityRequestDTO>(IdentityPaths.Create, (_, request) => api.Read(db => Create(db, request.provider)));
        api.MapJson<IdentityRequestDTO>(IdentityPaths.SignIn, (_, request) => api.Read(db => SignIn(db, request)));
    }

    /// <summary>The identity that a provider's token stands for while it is good, else null.</summary>
    public static string? FindIdentity(Transaction db, string provider, string token)
    {
        if (token.Length != TokenHexDigits
            || !int.TryParse(token.AsSpan(IdHexDigits, ExpiryHexDigits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int expires))
            return null;

        string id = token[..IdHexDigits];
        return expires > db.Now && IsSame(token, IssueToken(db, provider, id, expires)) ? id : null;
    }

    private static IdentityResponseDTO Create(Transaction db, string provider)
    {
        if (provider is not (AuthProviders.Facebook or AuthProviders.GooglePlayGames))
            return new() { error = AuthErrors.NoSuchProvider };

        string drawn = RandomNumberGenerator.GetString(CodeAlphabet, RandomCodeLength);
        string code = drawn + Seal(db, provider, drawn);
        string id = IdOf(db, provider, code);
        return new() { id = id, code = code, token = IssueToken(db, provider, id, db.Now + TokenLifetimeSeconds) };
    }

    private static IdentityResponseDTO SignIn(Transaction db, IdentityRequestDTO request)
    {
        var stored = db.Text($"SELECT id FROM identities WHERE provider = {request.provider} AND code_hash = {Tokens.Hash(request.code)}");
        string? id = stored ?? (IsSealed(db, request.provider, request.code) ? IdOf(db, request.provider, request.code) : null);
        return id is not null
            ? new() { id = id, token = IssueToken(db, request.provider, id, db.Now + TokenLifetimeSeconds) }
            : new() { error = AuthErrors.InvalidCredential };
    }

    private static bool IsSealed(Transaction db, string provider, string code) =>
        code.Length == IdentityPaths.CodeLength && code.All(CodeAlphabet.Contains)
        && IsSame(code[RandomCodeLength..], Seal(db, provider, code[..RandomCodeLength]));

    private static string Seal(Transaction db, string provider, string drawn) =>
        string.Concat(Mac(db, $"code {provider} {drawn}").Take(IdentityPaths.CodeLength - RandomCodeLength)
            .Select(part => CodeAlphabet[part % CodeAlphabet.Length]));

    private static string IdOf(Transaction db, string provider, string code) =>
        Convert.ToHexStringLower(Mac(db, $"id {provider} {code}"))[..IdHexDigits];

    private static string IssueToken(Transaction db, string provider, string id, int expires)
    {
        string claim = id + expires.ToString($"x{ExpiryHexDigits}", CultureInfo.InvariantCulture);
        return claim + Convert.ToHexStringLower(Mac(db, $"token {provider} {claim}"))[..(TokenHexDigits - claim.Length)];
    }

    private static byte[] Mac(Transaction db, string text) => db.Api.SealKey.Seal(text);

    private static bool IsSame(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
