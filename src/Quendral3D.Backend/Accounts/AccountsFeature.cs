using System.Security.Cryptography;

namespace Quendral3D.Backend;

/// <summary>The account service: accounts, the credentials that sign in to them, and their tokens.</summary>
public static class AccountsFeature
{
    private const int UserIdLength = 28;
    private const string UserIdAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int MaxSubjectLength = 320;
    private const int MaxSecretLength = 4096;

    private static readonly string[] Providers =
        [AuthProviders.Password, AuthProviders.Facebook, AuthProviders.GooglePlayGames, AuthProviders.GameCenter];

    /// <summary>The account that an e-mail address or social id signs in to, else null.</summary>
    public static string? FindUser(Transaction db, string provider, string subject) =>
        db.Text($"SELECT user_id FROM credentials WHERE provider = {provider} AND subject = {subject}");

    /// <summary>Makes an account that has no credential yet, and gives its user id.</summary>
    public static string CreateAccount(Transaction db)
    {
        var userId = RandomNumberGenerator.GetString(UserIdAlphabet, UserIdLength);
        db.Execute($"INSERT INTO accounts VALUES ({userId}, {db.Now})");
        return userId;
    }

    internal static void Register(Api api)
    {
        api.Schema("accounts", """
            CREATE TABLE accounts (user_id TEXT PRIMARY KEY, created INTEGER NOT NULL);
            CREATE TABLE credentials (
                provider TEXT NOT NULL, subject TEXT NOT NULL, secret_hash TEXT NOT NULL, user_id TEXT NOT NULL REFERENCES accounts,
                PRIMARY KEY (provider, subject), UNIQUE (user_id, provider));
            CREATE TABLE tokens (hash TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES accounts, expires INTEGER NOT NULL);
            """);

        Map(api, AccountPaths.Providers, ListProviders);
        Map(api, AccountPaths.Create, Create);
        Map(api, AccountPaths.SignIn, SignIn);
        Map(api, AccountPaths.SignInAnonymously, (db, _) => SignedIn(db, CreateAccount(db)));
        Map(api, AccountPaths.Link, Link);
        Map(api, AccountPaths.Unlink, Unlink);
        Map(api, AccountPaths.RefreshToken, (db, request) => SignedIn(db, Caller(db, request)));

        api.OnDeletingPlayer += call =>
            call.Db.Execute($"DELETE FROM credentials WHERE user_id = {call.UserId} AND provider <> {AuthProviders.Password}");
    }

    private static void Map(Api api, string path, Func<Transaction, AccountRequestDTO, AccountResponseDTO> handler) =>
        api.MapJson<AccountRequestDTO>(path, (_, request) =>
        {
            try
            {
                return api.Transact(db => handler(db, request));
            }
            catch (Refusal refusal)
            {
                return new AccountResponseDTO { error = refusal.Message };
            }
        });

    private static AccountResponseDTO ListProviders(Transaction db, AccountRequestDTO request) =>
        new() { providers = FindUser(db, AuthProviders.Password, request.subject) is { } userId ? ProvidersOf(db, userId) : [] };

    private static AccountResponseDTO Create(Transaction db, AccountRequestDTO request)
    {
        Require(request.provider == AuthProviders.Password, AuthErrors.InvalidRequest);
        Require(FindUser(db, request.provider, request.subject) is null, AuthErrors.EmailExists);
        return SignIn(db, request);
    }

    private static AccountResponseDTO SignIn(Transaction db, AccountRequestDTO request)
    {
        if (Authenticate(db, request) is not { } userId)
        {
            userId = CreateAccount(db);
            AddCredential(db, userId, request);
        }

        return SignedIn(db, userId);
    }

    private static AccountResponseDTO Link(Transaction db, AccountRequestDTO request)
    {
        var userId = Caller(db, request);
        var owner = Authenticate(db, request);
        Require(owner is null || owner == userId, AuthErrors.AlreadyAssociated);
        var isSecondPassword = request.provider == AuthProviders.Password && ProvidersOf(db, userId).Contains(request.provider);
        Require(owner is null && !isSecondPassword, AuthErrors.ProviderAlreadyLinked);
        AddCredential(db, userId, request);
        return SignedIn(db, userId);
    }

    private static AccountResponseDTO Unlink(Transaction db, AccountRequestDTO request)
    {
        var userId = Caller(db, request);
        var removed = db.Execute($"DELETE FROM credentials WHERE user_id = {userId} AND provider = {request.provider}");
        Require(removed > 0, AuthErrors.NoSuchProvider);
        RecordSocialId(db, userId, request.provider, "");
        return SignedIn(db, userId);
    }

    /// <summary>Refuses a credential that does not hold, and gives the account it belongs to, if any.</summary>
    private static string? Authenticate(Transaction db, AccountRequestDTO credential)
    {
        Require(
            Providers.Contains(credential.provider)
                && credential is { subject.Length: > 0 and <= MaxSubjectLength, secret.Length: > 0 and <= MaxSecretLength },
            AuthErrors.InvalidRequest);

        var hash = db.Text(
            $"SELECT secret_hash FROM credentials WHERE provider = {credential.provider} AND subject = {credential.subject}");
        var holds = credential.provider == AuthProviders.Password
            ? hash is null || Passwords.Verify(credential.secret, hash)
            : IdentitiesFeature.FindIdentity(db, credential.provider, credential.secret) == credential.subject;
        Require(holds, AuthErrors.InvalidCredential);
        return FindUser(db, credential.provider, credential.subject);
    }

    /// <summary>Takes the place of the account's earlier credential of that provider.</summary>
    private static void AddCredential(Transaction db, string userId, AccountRequestDTO credential)
    {
        var hash =
            credential.provider == AuthProviders.Password ? Passwords.Hash(credential.secret, db.Api.Options.PasswordIterations) : "";
        db.Execute($"INSERT OR REPLACE INTO credentials VALUES ({credential.provider}, {credential.subject}, {hash}, {userId})");
        RecordSocialId(db, userId, credential.provider, credential.subject);
    }

    private static void RecordSocialId(Transaction db, string userId, string provider, string id)
    {
        if (provider == AuthProviders.Facebook)
        {
            db.Player(userId).data.facebookId = id;
        }
        else if (provider == AuthProviders.GooglePlayGames)
        {
            db.Player(userId).data.googlePlayGamesId = id;
        }
    }

    private static string Caller(Transaction db, AccountRequestDTO request) =>
        Tokens.FindUser(db, request.token) ?? throw new Refusal(ReturnCodes.Unauthorized, AuthErrors.InvalidToken);

    private static List<string> ProvidersOf(Transaction db, string userId) =>
        db.Query($"SELECT provider FROM credentials WHERE user_id = {userId} ORDER BY rowid", row => row.GetString(0));

    private static AccountResponseDTO SignedIn(Transaction db, string userId) =>
        new() { userId = userId, token = Tokens.Issue(db, userId), providers = ProvidersOf(db, userId) };

    private static void Require(bool condition, string error)
    {
        if (!condition)
        {
            throw new Refusal(ReturnCodes.Unauthorized, error);
        }
    }
}
