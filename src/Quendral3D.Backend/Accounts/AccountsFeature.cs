/*
 * Serves the account requests: listing providers, creating, signing in, linking, unlinking and
 * renewing a token. Map runs each one: Prove does the slow password work first, then the handler
 * runs in a single transaction with an Attempt that carries the request, its address and the
 * proof. Stored credentials may change between the two, so Authenticate reads the hash again
 * inside the transaction. A handler that ends with an account answers through SignedIn, which
 * issues a new token, and a Refusal becomes the error of the response.
 */
namespace Quendral3D.Backend;

/// <summary>The account service: accounts, the credentials that sign in to them, and their tokens.</summary>
public static class AccountsFeature
{
    private const int UserIdLength = 28;
    private const string UserIdAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    /// <summary>
    /// Both limits are inclusive and count UTF-16 units, so a subject of 320 passes and one of 321
    /// is refused.
    /// </summary>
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
        // An id counts as taken if accounts already holds it, read in the same transaction as the
        // insert below.
        var userId = db.Api.Ids.Draw(
            UserIdAlphabet, UserIdLength, taken => db.Text($"SELECT user_id FROM accounts WHERE user_id = {taken}") is not null);
        db.Execute($"INSERT INTO accounts VALUES ({userId}, {db.Now})");
        return userId;
    }

    internal static void Register(Api api)
    {
        // The primary key ties a subject to one account, and UNIQUE (user_id, provider) allows an
        // account one credential per provider. AddCredential relies on the second to push out the
        // earlier one.
        api.Schema("accounts", """
            CREATE TABLE accounts (user_id TEXT PRIMARY KEY, created INTEGER NOT NULL);
            CREATE TABLE credentials (
                provider TEXT NOT NULL, subject TEXT NOT NULL, secret_hash TEXT NOT NULL, user_id TEXT NOT NULL REFERENCES accounts,
                PRIMARY KEY (provider, subject), UNIQUE (user_id, provider));
            CREATE TABLE tokens (hash TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES accounts, expires INTEGER NOT NULL);
            """, """
            CREATE INDEX IF NOT EXISTS tokens_by_age ON tokens (expires);
            CREATE INDEX IF NOT EXISTS tokens_by_user ON tokens (user_id, expires);
            """);

        Map(api, AccountPaths.Providers, ListProviders);
        Map(api, AccountPaths.Create, Create);
        Map(api, AccountPaths.SignIn, SignIn);
        // No credential is stored, so the account is reached by its token until Link, which needs
        // that token, adds one.
        Map(api, AccountPaths.SignInAnonymously, (db, attempt) => SignedIn(db, CreateAccount(db, attempt)));
        Map(api, AccountPaths.Link, Link);
        Map(api, AccountPaths.Unlink, Unlink);
        Map(api, AccountPaths.RefreshToken, RefreshToken);
        SignInGuard.Register(api);

        // The password credential stays, so its e-mail address still leads to the same user id
        // after the player is deleted.
        api.OnDeletingPlayer += call =>
            call.Db.Execute($"DELETE FROM credentials WHERE user_id = {call.UserId} AND provider <> {AuthProviders.Password}");
    }

    private static void Map(Api api, string path, Func<Transaction, Attempt, AccountResponseDTO> handler) =>
        api.MapJson<AccountRequestDTO>(path, (http, request) =>
        {
            try
            {
                var from = ClientAddress.Of(http, api.Options.TrustedProxies);
                // Disposed on leaving the try block, after the failure or the handler's
                // transaction is written. Released earlier, the try would for a moment be neither
                // held nor counted.
                using var passwordTry = new PasswordTry(api);
                // Only these paths bring a credential to prove. Create does not check a stored
                // password, because an address already in use is refused there whatever the
                // password.
                var proof = path is AccountPaths.Create or AccountPaths.SignIn or AccountPaths.Link
                    ? Prove(api, request, from, passwordTry, checksStored: path != AccountPaths.Create)
                    : null;
                return api.Transact(db => handler(db, new Attempt(request, from, proof)));
            }
            catch (Refusal refusal)
            {
                return new AccountResponseDTO { error = refusal.Message };
            }
        });

    private static AccountResponseDTO ListProviders(Transaction db, Attempt attempt) =>
        new() { providers = FindUser(db, AuthProviders.Password, attempt.Request.subject) is { } userId ? ProvidersOf(db, userId) : [] };

    private static AccountResponseDTO Create(Transaction db, Attempt attempt)
    {
        Require(attempt.Request.provider == AuthProviders.Password, AuthErrors.InvalidRequest);
        // Must come before SignIn, which would otherwise sign in to the existing account when the
        // password is right.
        Require(FindUser(db, attempt.Request.provider, attempt.Request.subject) is null, AuthErrors.EmailExists);
        return SignIn(db, attempt);
    }

    private static AccountResponseDTO SignIn(Transaction db, Attempt attempt)
    {
        // Null means a credential that holds but belongs to nobody yet; one that does not hold has
        // already thrown. Signing in with an unknown e-mail address or social id therefore makes
        // its account.
        if (Authenticate(db, attempt) is not { } userId)
        {
            userId = CreateAccount(db, attempt);
            AddCredential(db, userId, attempt);
        }

        return SignedIn(db, userId);
    }

    private static AccountResponseDTO Link(Transaction db, Attempt attempt)
    {
        var request = attempt.Request;
        var userId = Caller(db, request);
        var owner = Authenticate(db, attempt);
        // With caller A, a credential owned by B stops here as AlreadyAssociated, while one A
        // already owns passes and is refused below as ProviderAlreadyLinked.
        Require(owner is null || owner == userId, AuthErrors.AlreadyAssociated);
        // A second password is refused, but a new social id goes on to AddCredential and replaces
        // the account's earlier one of that provider.
        var isSecondPassword = request.provider == AuthProviders.Password && ProvidersOf(db, userId).Contains(request.provider);
        Require(owner is null && !isSecondPassword, AuthErrors.ProviderAlreadyLinked);
        AddCredential(db, userId, attempt);
        return SignedIn(db, userId);
    }

    /// <summary>
    /// The old token is not withdrawn: it stays good until it expires or newer ones push it out.
    /// Noting the address keeps it known to SignInGuard for players who only renew tokens.
    /// </summary>
    private static AccountResponseDTO RefreshToken(Transaction db, Attempt attempt)
    {
        string userId = Caller(db, attempt.Request);
        SignInGuard.NoteHome(db, userId, attempt.From);
        return SignedIn(db, userId);
    }

    private static AccountResponseDTO Unlink(Transaction db, Attempt attempt)
    {
        var request = attempt.Request;
        var userId = Caller(db, request);
        var removed = db.Execute($"DELETE FROM credentials WHERE user_id = {userId} AND provider = {request.provider}");
        // No deleted row means the provider was not linked, and the player's data is then left
        // alone.
        Require(removed > 0, AuthErrors.NoSuchProvider);
        RecordSocialId(db, userId, request.provider, "");
        return SignedIn(db, userId);
    }

    /// <summary>
    /// Does the slow part of a password outside the database lock: checks it against the stored hash, or hashes it for a new
    /// credential. A wrong one is counted, and refused here.
    /// </summary>
    /// <param name="passwordTry">Held among the tries being checked from the transaction that lets it through, so that tries sent
    /// side by side cannot all slip in before the first of them is counted.</param>
    /// <param name="checksStored">False where a stored credential is refused anyway, whatever its password.</param>
    private static PasswordProof? Prove(
        Api api, AccountRequestDTO credential, ClientAddress from, PasswordTry passwordTry, bool checksStored)
    {
        // Social credentials are checked in Authenticate, which also refuses malformed ones, so no
        // hashing is spent on either.
        if (credential.provider != AuthProviders.Password || !IsWellFormed(credential))
            return null;

        // Admit holds the try in the transaction that reads the hash, before the slow check starts
        // outside it.
        var stored = api.Transact(db =>
        {
            var hash = StoredHash(db, credential);
            if (hash is null)
                SignInGuard.AwaitCreation(db, from);
            else if (checksStored)
                SignInGuard.Admit(
                    db, passwordTry, FindUser(db, credential.provider, credential.subject)!, credential.subject, from, credential.token);
            return hash;
        });
        // The hash is made now so that AddCredential need not do it under the lock.
        if (stored is null)
            return new PasswordProof(null, Passwords.Hash(credential.secret, api.Options.PasswordIterations));
        if (!checksStored)
            return null;

        if (!Passwords.Verify(credential.secret, stored))
        {
            // Written in its own transaction, since the throw below means the handler's never
            // starts.
            api.Transact(db => SignInGuard.NoteFailure(db, passwordTry));
            throw new Refusal(ReturnCodes.Unauthorized, AuthErrors.InvalidCredential);
        }

        return new PasswordProof(stored, NewHash: null);
    }

    /// <summary>Refuses a credential that does not hold, and gives the account it belongs to, if any.</summary>
    private static string? Authenticate(Transaction db, Attempt attempt)
    {
        var credential = attempt.Request;
        Require(IsWellFormed(credential), AuthErrors.InvalidRequest);

        var hash = StoredHash(db, credential);
        // A password holds if nothing is stored yet, if Prove checked this very hash, or if it
        // verifies now. The last case arises when the row changed in between: of two first
        // sign-ins with one new address, the later finds the hash the earlier one stored.
        var holds = credential.provider == AuthProviders.Password
            ? hash is null || attempt.Proof?.StoredHash == hash || Passwords.Verify(credential.secret, hash)
            : IdentitiesFeature.FindIdentity(db, credential.provider, credential.secret) == credential.subject;
        Require(holds, AuthErrors.InvalidCredential);
        var userId = FindUser(db, credential.provider, credential.subject);
        // The hash came from the same row in this transaction, so userId cannot be null here.
        if (hash is not null && credential.provider == AuthProviders.Password)
            SignInGuard.NoteSuccess(db, userId!, credential.subject, attempt.From);
        return userId;
    }

    /// <summary>
    /// A null subject or secret fails the pattern too, so later code can use both without null
    /// checks.
    /// </summary>
    private static bool IsWellFormed(AccountRequestDTO credential) =>
        Providers.Contains(credential.provider)
        && credential is { subject.Length: > 0 and <= MaxSubjectLength, secret.Length: > 0 and <= MaxSecretLength };

    /// <summary>
    /// Null only when there is no such credential, as the column is NOT NULL; Authenticate relies
    /// on that to recognise a new one.
    /// </summary>
    private static string? StoredHash(Transaction db, AccountRequestDTO credential) =>
        db.Text($"SELECT secret_hash FROM credentials WHERE provider = {credential.provider} AND subject = {credential.subject}");

    private static string CreateAccount(Transaction db, Attempt attempt)
    {
        // Comes first because it throws once the address has used up its share, before any account
        // is inserted.
        SignInGuard.NoteCreation(db, attempt.From);
        var userId = CreateAccount(db);
        SignInGuard.NoteHome(db, userId, attempt.From);
        return userId;
    }

    /// <summary>Takes the place of the account's earlier credential of that provider.</summary>
    private static void AddCredential(Transaction db, string userId, Attempt attempt)
    {
        var credential = attempt.Request;
        // NewHash is missing if a hash was stored during Prove but its credential was unlinked
        // before this transaction; the password is then hashed here.
        var hash = credential.provider != AuthProviders.Password ? ""
            : attempt.Proof?.NewHash ?? Passwords.Hash(credential.secret, db.Api.Options.PasswordIterations);
        // REPLACE deletes a row that clashes on either key. Callers come here only after
        // Authenticate found no owner for the subject, so the row lost can only be this account's
        // own.
        db.Execute($"INSERT OR REPLACE INTO credentials VALUES ({credential.provider}, {credential.subject}, {hash}, {userId})");
        RecordSocialId(db, userId, credential.provider, credential.subject);
    }

    /// <summary>
    /// Copies the id into the player's data for these two providers; the others leave it untouched.
    /// </summary>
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

    /// <summary>
    /// Rowid order is the order of linking, and a replaced credential moves to the end.
    /// </summary>
    private static List<string> ProvidersOf(Transaction db, string userId) =>
        db.Query($"SELECT provider FROM credentials WHERE user_id = {userId} ORDER BY rowid", row => row.GetString(0));

    /// <summary>
    /// Only the token's hash is stored, so the token itself can be handed out just this once.
    /// </summary>
    private static AccountResponseDTO SignedIn(Transaction db, string userId) =>
        new() { userId = userId, token = Tokens.Issue(db, userId), providers = ProvidersOf(db, userId) };

    private static void Require(bool condition, string error)
    {
        if (!condition)
        {
            throw new Refusal(ReturnCodes.Unauthorized, error);
        }
    }

    /// <summary>One request to the account service, where it came from, and what its password proved beforehand.</summary>
    private sealed record Attempt(AccountRequestDTO Request, ClientAddress From, PasswordProof? Proof);

    /// <summary>A password that held against the hash stored before the transaction, or the hash for its new credential.</summary>
    /// <param name="StoredHash">The hash it held against; null when none was stored.</param>
    /// <param name="NewHash">Set when none was stored.</param>
    private sealed record PasswordProof(string? StoredHash, string? NewHash);
}
