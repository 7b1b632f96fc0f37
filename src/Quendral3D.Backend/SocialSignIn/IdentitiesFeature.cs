using System.Security.Cryptography;

namespace Quendral3D.Backend;

/// <summary>
/// Plays the sign-in providers. An identity is a random code, which is traded for short-lived tokens; both are stored hashed.
/// </summary>
internal static class IdentitiesFeature
{
    private const int TokenLifetimeSeconds = 10 * 60;
    private const int IdHexDigits = 20;
    private const int TokenHexDigits = 64;

    // Without the characters that are easily taken for each other, since players copy a code by hand.
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Register(Api api)
    {
        api.Schema("identities", """
            CREATE TABLE identities (id TEXT PRIMARY KEY, provider TEXT NOT NULL, code_hash TEXT NOT NULL UNIQUE);
            CREATE TABLE identity_tokens (hash TEXT PRIMARY KEY, id TEXT NOT NULL REFERENCES identities, expires INTEGER NOT NULL);
            """);

        api.MapJson<IdentityRequestDTO>(IdentityPaths.Create, (_, request) => api.Transact(db => Create(db, request.provider)));
        api.MapJson<IdentityRequestDTO>(IdentityPaths.SignIn, (_, request) => api.Transact(db => SignIn(db, request)));
    }

    /// <summary>The identity that a provider's token stands for while it is good, else null.</summary>
    public static string? FindIdentity(Transaction db, string provider, string token) => db.Text($"""
        SELECT id FROM identity_tokens JOIN identities USING (id)
        WHERE hash = {Tokens.Hash(token)} AND provider = {provider} AND expires > {db.Now}
        """);

    private static IdentityResponseDTO Create(Transaction db, string provider)
    {
        if (provider is not (AuthProviders.Facebook or AuthProviders.GooglePlayGames))
            return new() { error = AuthErrors.NoSuchProvider };

        string id = RandomNumberGenerator.GetHexString(IdHexDigits, lowercase: true);
        string code = RandomNumberGenerator.GetString(CodeAlphabet, IdentityPaths.CodeLength);
        db.Execute($"INSERT INTO identities VALUES ({id}, {provider}, {Tokens.Hash(code)})");
        return new() { id = id, code = code, token = IssueToken(db, id) };
    }

    private static IdentityResponseDTO SignIn(Transaction db, IdentityRequestDTO request) =>
        db.Text($"SELECT id FROM identities WHERE provider = {request.provider} AND code_hash = {Tokens.Hash(request.code)}") is { } id
            ? new() { id = id, token = IssueToken(db, id) }
            : new() { error = AuthErrors.InvalidCredential };

    private static string IssueToken(Transaction db, string id)
    {
        string token = RandomNumberGenerator.GetHexString(TokenHexDigits, lowercase: true);
        db.Execute($"DELETE FROM identity_tokens WHERE expires <= {db.Now}");
        db.Execute($"INSERT INTO identity_tokens VALUES ({Tokens.Hash(token)}, {id}, {(long)db.Now + TokenLifetimeSeconds})");
        return token;
    }
}
