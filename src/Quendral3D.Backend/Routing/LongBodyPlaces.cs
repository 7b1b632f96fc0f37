using System.Diagnostics;

namespace Quendral3D.Backend;

/// <summary>
/// Bounds the long bodies in flight, from their first byte until they are answered: each takes room on disk while it is spooled and
/// written out. A few at a time for the whole backend, and fewer for one account, one address and one IPv6 /48, so that a client
/// holding its own share leaves the rest to other players, and taking them all needs many addresses. A try beyond waits a little
/// for a place, and is then turned away.
/// </summary>
internal sealed class LongBodyPlaces(ClientLimits limits)
{
    private readonly SemaphoreSlim _all = new(limits.LongBodiesAtOnce);
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Share> _shares = [];

    /// <summary>A place for one of the account's bodies, given back when disposed; null when none came free in time.</summary>
    public async Task<IDisposable?> Take(string userId, ClientAddress from, CancellationToken abandoned)
    {
        List<(string Key, int Places)> keys =
            [("account " + userId, limits.LongBodiesPerAccount), ("address " + from.Address, limits.LongBodiesPerAddress)];
        if (from.Network is { } network)
            keys.Add(("network " + network, limits.LongBodiesPerNetwork));
        var shares = Enter(keys);

        long started = Stopwatch.GetTimestamp();
        int held = 0;
        try
        {
            for (; held < shares.Count; held++)
            {
                if (!await shares[held].Places.WaitAsync(Left(started), abandoned))
                    break;
            }

            if (held == shares.Count && await _all.WaitAsync(Left(started), abandoned))
                return new Place(this, shares);
        }
        catch (OperationCanceledException)
        {
            // The client went away while it waited.
        }

        Leave(shares, held);
        abandoned.ThrowIfCancellationRequested();
        return null;
    }

    private TimeSpan Left(long started)
    {
        var left = limits.LongBodyWait - Stopwatch.GetElapsedTime(started);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private List<Share> Enter(List<(string Key, int Places)> keys)
    {
        lock (_gate)
        {
            return [.. keys.Select(key =>
            {
                if (!_shares.TryGetValue(key.Key, out var share))
                    _shares[key.Key] = share = new Share(key.Key, key.Places);
                share.Users++;
                return share;
            })];
        }
    }

    /// <param name="held">How many of the shares, from the first, this body holds a place of.</param>
    private void Leave(List<Share> shares, int held)
    {
        foreach (var share in shares.Take(held))
            share.Places.Release();
        lock (_gate)
        {
            foreach (var share in shares.Where(share => --share.Users == 0))
                _shares.Remove(share.Key);
        }
    }

    /// <summary>The places of one account, address or /48.</summary>
    private sealed class Share(string key, int places)
    {
        public string Key { get; } = key;

        public SemaphoreSlim Places { get; } = new(places);

        /// <summary>Bodies holding or awaiting a place; guarded by the owner's lock.</summary>
        public int Users { get; set; }
    }

    private sealed class Place(LongBodyPlaces places, List<Share> shares) : IDisposable
    {
        private int _isGiven;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isGiven, 1) != 0)
                return;
            places._all.Release();
            places.Leave(shares, shares.Count);
        }
    }
}
