using System.Diagnostics;

namespace Quendral3D.Backend;

/// <summary>
/// Bounds the long bodies in flight, from their first byte until they are answered: each takes room on disk while it is spooled and
/// written out. A few at a time for the whole backend, and fewer for one account, so that a client holding its own account's share
/// leaves the rest to other players. A try beyond waits a little for a place, and is then turned away.
/// </summary>
internal sealed class LongBodyPlaces(ClientLimits limits)
{
    private readonly SemaphoreSlim _all = new(limits.LongBodiesAtOnce);
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Account> _accounts = [];

    /// <summary>A place for one of the account's bodies, given back when disposed; null when none came free in time.</summary>
    public async Task<IDisposable?> Take(string userId, CancellationToken abandoned)
    {
        Account account;
        lock (_gate)
        {
            if (!_accounts.TryGetValue(userId, out account!))
                _accounts[userId] = account = new Account(limits.LongBodiesPerAccount);
            account.Users++;
        }

        long started = Stopwatch.GetTimestamp();
        bool hasAccountPlace = false;
        try
        {
            hasAccountPlace = await account.Places.WaitAsync(limits.LongBodyWait, abandoned);
            var left = limits.LongBodyWait - Stopwatch.GetElapsedTime(started);
            if (hasAccountPlace && await _all.WaitAsync(left > TimeSpan.Zero ? left : TimeSpan.Zero, abandoned))
                return new Place(this, userId, account);
        }
        catch (OperationCanceledException)
        {
            // The client went away while it waited.
        }

        Leave(userId, account, hasAccountPlace);
        abandoned.ThrowIfCancellationRequested();
        return null;
    }

    private void Leave(string userId, Account account, bool hadPlace)
    {
        if (hadPlace)
            account.Places.Release();
        lock (_gate)
        {
            if (--account.Users == 0)
                _accounts.Remove(userId);
        }
    }

    private sealed class Account(int places)
    {
        public SemaphoreSlim Places { get; } = new(places);

        /// <summary>Bodies of the account holding or awaiting a place; guarded by the owner's lock.</summary>
        public int Users { get; set; }
    }

    private sealed class Place(LongBodyPlaces places, string userId, Account account) : IDisposable
    {
        private int _isGiven;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isGiven, 1) != 0)
                return;
            places._all.Release();
            places.Leave(userId, account, hadPlace: true);
        }
    }
}
