namespace Quendral3D.Backend;

/// <summary>
/// Keeps guessers and account factories from taxing everyone, without letting them keep anyone else out. Wrong passwords earn a
/// wait that doubles with each further one: per account and address together, per account for the tries from places it has not
/// signed in from, per token shown, and per address. A player in a known place, that is at an address where their account signed in before or on a
/// device that shows a token the account was given, is not held by others' failures: not by those against the account from
/// elsewhere, nor, while nothing failed against it there, by those from the address. A right password ends its own wait. New
/// accounts per address are bounded within an hour, whatever anyone's passwords did.
/// </summary>
internal static class SignInGuard
{
    private const int CreationWindowSeconds = 60 * 60;
    private const int MaxDoublings = 30;

    /// <summary>How long an address where an account signed in is remembered for it, after the last time, and a token shows its device.</summary>
    private static readonly TimeSpan KnownAddressMemory = TimeSpan.FromDays(90);

    /// <summary>A phone on the move signs in from many; the newest are kept.</summary>
    private const int KnownAddressesPerAccount = 16;

    public static void Register(Api api) => api.Schema("sign_in_guard", """
        CREATE TABLE sign_in_failures (key TEXT PRIMARY KEY, failures INTEGER NOT NULL, last INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX sign_in_failures_by_age ON sign_in_failures (last);
        CREATE TABLE account_creations (address TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE INDEX account_creations_by_address ON account_creations (address, at);
        CREATE INDEX account_creations_by_age ON account_creations (at);
        """, """
        CREATE TABLE known_addresses (
            user_id TEXT NOT NULL, address TEXT NOT NULL, last INTEGER NOT NULL, PRIMARY KEY (user_id, address)) WITHOUT ROWID;
        CREATE INDEX known_addresses_by_age ON known_addresses (last);
        """);

    /// <summary>
    /// Refuses a password try that has to wait, or lets it through to be checked. Every refusal comes before the password is looked
    /// at, so that a right one and a wrong one are refused alike and take the same time.
    /// </summary>
    /// <param name="token">What the device was last given for an account, if anything: a guesser has none of the account's.</param>
    public static void Admit(Transaction db, PasswordTry attempt, string userId, string subject, ClientAddress from, string token)
    {
        var limits = db.Api.Options.Limits;
        string pair = PairKey(subject, from);
        Require(!IsWaiting(db, pair, limits.FailedSignInsPerAccount));

        // In a place where the account signed in before, its player is held by what failed there alone: others' failures against
        // the account elsewhere do not count, nor, while nothing failed there, others' failures against the address. A token
        // travels, so what failed with it counts wherever it is shown: a thief with a copy of an old one, going from address to
        // address, has the account's free tries once, and then waits as a stranger does.
        string? device = Tokens.WasIssued(db, token, userId, KnownAddressMemory) ? DeviceKey(token) : null;
        bool isKnown = IsKnown(db, userId, from) || (device is not null && !IsWaiting(db, device, limits.FailedSignInsPerAccount));
        Require(isKnown || !IsWaiting(db, AccountKey(subject), limits.FailedSignInsPerAccount));
        Require((isKnown && IsClean(db, pair)) || (!IsWaiting(db, AddressKey(from.Address), limits.FailedSignInsPerAddress)
            && (from.Network is null || !IsWaiting(db, NetworkKey(from.Network), limits.FailedSignInsPerNetwork))));

        List<string> keys = [pair, AccountKey(subject), AddressKey(from.Address)];
        if (from.Network is not null)
            keys.Add(NetworkKey(from.Network));
        if (device is not null)
            keys.Add(device);
        attempt.Hold([.. keys]);
    }

    /// <summary>Counts a wrong password against all that its try was held against.</summary>
    public static void NoteFailure(Transaction db, PasswordTry attempt)
    {
        var limits = db.Api.Options.Limits;
        db.Execute($"DELETE FROM sign_in_failures WHERE last < {db.Now - (long)limits.LongestSignInWait.TotalSeconds}");
        foreach (string key in attempt.Keys)
        {
            db.Execute($"""
                INSERT INTO sign_in_failures VALUES ({key}, 1, {db.Now})
                ON CONFLICT (key) DO UPDATE SET failures = failures + 1, last = excluded.last
                """);
        }
    }

    /// <summary>
    /// A right password wipes the slate of its account at its address, and remembers the address for the account. What others
    /// failed against the account or the address stays, so that guessers keep waiting.
    /// </summary>
    public static void NoteSuccess(Transaction db, string userId, string subject, ClientAddress from)
    {
        db.Execute($"DELETE FROM sign_in_failures WHERE key = {PairKey(subject, from)}");
        NoteHome(db, userId, from);
    }

    /// <summary>Remembers an address that the account's player signs in from: where it was made, signed in or its token renewed.</summary>
    public static void NoteHome(Transaction db, string userId, ClientAddress from)
    {
        db.Execute($"DELETE FROM known_addresses WHERE last < {db.Now - (long)KnownAddressMemory.TotalSeconds}");
        db.Execute($"""
            INSERT INTO known_addresses VALUES ({userId}, {from.Address}, {db.Now})
            ON CONFLICT (user_id, address) DO UPDATE SET last = excluded.last
            """);
        db.Execute($"""
            DELETE FROM known_addresses WHERE user_id = {userId} AND address NOT IN (
                SELECT address FROM known_addresses WHERE user_id = {userId} ORDER BY last DESC LIMIT {KnownAddressesPerAccount})
            """);
    }

    /// <summary>Refuses a new account once the address, or its IPv6 /48, has made its share this hour.</summary>
    public static void AwaitCreation(Transaction db, ClientAddress from)
    {
        var limits = db.Api.Options.Limits;
        Require(HasCreationsLeft(db, from.Address, limits.AccountsPerAddressPerHour)
            && (from.Network is null || HasCreationsLeft(db, from.Network, limits.AccountsPerNetworkPerHour)));
    }

    /// <summary>Counts a new account against its address and network, unless either has made its share this hour.</summary>
    public static void NoteCreation(Transaction db, ClientAddress from)
    {
        var limits = db.Api.Options.Limits;
        AwaitCreation(db, from);
        db.Execute($"DELETE FROM account_creations WHERE at <= {(long)db.Now - CreationWindowSeconds}");
        if (limits.AccountsPerAddressPerHour != int.MaxValue)
            db.Execute($"INSERT INTO account_creations VALUES ({from.Address}, {db.Now})");
        if (from.Network is not null && limits.AccountsPerNetworkPerHour != int.MaxValue)
            db.Execute($"INSERT INTO account_creations VALUES ({from.Network}, {db.Now})");
    }

    private static bool HasCreationsLeft(Transaction db, string scope, int limit)
    {
        long since = (long)db.Now - CreationWindowSeconds;
        return limit == int.MaxValue
            || db.Number($"SELECT count(*) FROM account_creations WHERE address = {scope} AND at > {since}") < limit;
    }

    /// <summary>
    /// Whether a try has to wait: its free tries are used up, counting those being checked, and the wait since the last failure is
    /// not over. A try being checked takes the next place itself, so that a second one beside it waits.
    /// </summary>
    private static bool IsWaiting(Transaction db, string key, int freeTries)
    {
        if (freeTries == int.MaxValue)
            return false;

        var limits = db.Api.Options.Limits;
        int checking = db.Api.PasswordChecks.Count(key);
        var (failures, last) = Failures(db, key);
        if (failures + checking < freeTries)
            return false;
        if (checking > 0)
            return true;

        double doublings = Math.Min(failures - freeTries, MaxDoublings);
        double wait = Math.Min(limits.FirstSignInWait.TotalSeconds * Math.Pow(2, doublings), limits.LongestSignInWait.TotalSeconds);
        return db.Now < last + wait;
    }

    private static bool IsClean(Transaction db, string key) => Failures(db, key).Count == 0 && db.Api.PasswordChecks.Count(key) == 0;

    private static (long Count, long Last) Failures(Transaction db, string key) =>
        db.Query($"SELECT failures, last FROM sign_in_failures WHERE key = {key}", row => (row.GetInt64(0), row.GetInt64(1)))
            is [var row] ? row : (0, 0);

    private static bool IsKnown(Transaction db, string userId, ClientAddress from)
    {
        long since = db.Now - (long)KnownAddressMemory.TotalSeconds;
        return db.Number($"""
            SELECT count(*) FROM known_addresses WHERE user_id = {userId} AND address = {from.Address} AND last >= {since}
            """) > 0;
    }

    private static void Require(bool isAllowed)
    {
        if (!isAllowed)
            throw new Refusal(ReturnCodes.Unauthorized, AuthErrors.TooManyAttempts);
    }

    private static string PairKey(string subject, ClientAddress from) => $"pair {from.Address} {subject}";

    private static string AccountKey(string subject) => $"account {subject}";

    private static string AddressKey(string address) => $"address {address}";

    private static string NetworkKey(string network) => $"network {network}";

    /// <summary>By the token's hash, since one issued within the day still signs requests.</summary>
    private static string DeviceKey(string token) => $"device {Tokens.Hash(token)}";
}
