using System.Net;
using System.Net.Sockets;

namespace Quendral3D.Backend;

/// <summary>
/// Keeps guessers and account factories from taxing everyone: wrong passwords per account and per address earn a wait that doubles
/// with each further one, and new accounts per address are bounded within an hour.
/// </summary>
internal static class SignInGuard
{
    private const int CreationWindowSeconds = 60 * 60;
    private const int MaxDoublings = 30;
    private const int NetworkBytes = 8;

    public static void Register(Api api) => api.Schema("sign_in_guard", """
        CREATE TABLE sign_in_failures (key TEXT PRIMARY KEY, failures INTEGER NOT NULL, last INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX sign_in_failures_by_age ON sign_in_failures (last);
        CREATE TABLE account_creations (address TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE INDEX account_creations_by_address ON account_creations (address, at);
        CREATE INDEX account_creations_by_age ON account_creations (at);
        """);

    /// <summary>
    /// The address a request came from, IPv4 written alike however it arrived. An IPv6 address counts by its network, since one
    /// household is handed a whole /64 to choose from.
    /// </summary>
    public static string AddressOf(HttpRequest request)
    {
        var address = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return address.ToString();

        byte[] network = address.GetAddressBytes();
        Array.Clear(network, NetworkBytes, network.Length - NetworkBytes);
        return $"{new IPAddress(network)}/{NetworkBytes * 8}";
    }

    /// <summary>Refuses a password try while the account or the address has to wait.</summary>
    public static void AwaitTurn(Transaction db, string subject, string address)
    {
        var limits = db.Api.Options.Limits;
        Require(!IsWaiting(db, AccountKey(subject), limits.FailedSignInsPerAccount)
            && !IsWaiting(db, AddressKey(address), limits.FailedSignInsPerAddress));
    }

    public static void NoteFailure(Transaction db, string subject, string address)
    {
        var limits = db.Api.Options.Limits;
        db.Execute($"DELETE FROM sign_in_failures WHERE last < {db.Now - (long)limits.LongestSignInWait.TotalSeconds}");
        foreach (string key in (string[])[AccountKey(subject), AddressKey(address)])
        {
            db.Execute($"""
                INSERT INTO sign_in_failures VALUES ({key}, 1, {db.Now})
                ON CONFLICT (key) DO UPDATE SET failures = failures + 1, last = excluded.last
                """);
        }
    }

    /// <summary>
    /// A right password wipes the account's slate, and takes back the failure counted against the address when it was let through;
    /// the address keeps the rest of its count until it ages out.
    /// </summary>
    public static void NoteSuccess(Transaction db, string subject, string address)
    {
        db.Execute($"DELETE FROM sign_in_failures WHERE key = {AccountKey(subject)}");
        db.Execute($"UPDATE sign_in_failures SET failures = failures - 1 WHERE key = {AddressKey(address)}");
        db.Execute($"DELETE FROM sign_in_failures WHERE key = {AddressKey(address)} AND failures <= 0");
    }

    /// <summary>Refuses a new account once the address has made its share this hour.</summary>
    public static void AwaitCreation(Transaction db, string address)
    {
        int limit = db.Api.Options.Limits.AccountsPerAddressPerHour;
        long since = (long)db.Now - CreationWindowSeconds;
        Require(limit == int.MaxValue
            || db.Number($"SELECT count(*) FROM account_creations WHERE address = {address} AND at > {since}") < limit);
    }

    /// <summary>Counts a new account against its address, unless the address has made its share this hour.</summary>
    public static void NoteCreation(Transaction db, string address)
    {
        if (db.Api.Options.Limits.AccountsPerAddressPerHour == int.MaxValue)
            return;

        AwaitCreation(db, address);
        db.Execute($"DELETE FROM account_creations WHERE at <= {(long)db.Now - CreationWindowSeconds}");
        db.Execute($"INSERT INTO account_creations VALUES ({address}, {db.Now})");
    }

    private static bool IsWaiting(Transaction db, string key, int freeTries)
    {
        var limits = db.Api.Options.Limits;
        var row = db.Query($"SELECT failures, last FROM sign_in_failures WHERE key = {key}", row => (row.GetInt64(0), row.GetInt64(1)));
        if (row is not [var (failures, last)] || failures < freeTries)
            return false;

        double doublings = Math.Min(failures - freeTries, MaxDoublings);
        double wait = Math.Min(limits.FirstSignInWait.TotalSeconds * Math.Pow(2, doublings), limits.LongestSignInWait.TotalSeconds);
        return db.Now < last + wait;
    }

    private static void Require(bool isAllowed)
    {
        if (!isAllowed)
            throw new Refusal(ReturnCodes.Unauthorized, AuthErrors.TooManyAttempts);
    }

    private static string AccountKey(string subject) => $"account {subject}";

    private static string AddressKey(string address) => $"address {address}";
}
