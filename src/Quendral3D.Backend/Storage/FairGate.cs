namespace Quendral3D.Backend;

/// <summary>
/// Lets transactions into the database one at a time, fairly between clients. When one ends, the next is that of the waiting client
/// served longest ago, and each client's own transactions go in the order they came. However many a client sends side by side, a
/// player who arrives meanwhile waits behind the transaction under way and at most one more of that client's, never behind the whole
/// flood; the flooding client is served all the same, once in each round. A thread that holds the gate may enter it again.
/// </summary>
internal sealed class FairGate
{
    /// <summary>
    /// A client with nothing waiting that has not been served within this many transactions is forgotten, and comes back as a newcomer,
    /// so that the clients remembered are only those of the last moments however many come and go.
    /// </summary>
    private const int RememberedTransactions = 1024;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Client> _clients = [];

    /// <summary>The clients with a transaction waiting, each once.</summary>
    private readonly List<Client> _waiting = [];

    /// <summary>Transactions let in so far; a client's place in the round is the number of its last one.</summary>
    private long _served;

    /// <summary>Transactions that arrived to wait so far, which orders the waiting ones of clients served equally long ago.</summary>
    private long _arrived;

    /// <summary>When the clients of long ago are next looked for.</summary>
    private long _nextForgetting = RememberedTransactions;

    private int _holder;
    private int _depth;
    private int _waitingCount;

    /// <summary>Runs on the thread let in, holding the gate, as each transaction is let in, with its client.</summary>
    public Action<string>? Taken { get; set; }

    /// <summary>Transactions waiting for the one under way.</summary>
    public int Waiting => Volatile.Read(ref _waitingCount);

    /// <summary>Waits for the client's turn, and holds the gate until <see cref="Exit"/>.</summary>
    /// <param name="client">An account, an address, or empty for the backend's own work.</param>
    public void Enter(string client)
    {
        int thread = Environment.CurrentManagedThreadId;
        Waiter? waiter;
        lock (_gate)
        {
            if (_depth > 0 && _holder == thread)
            {
                _depth++;
                return;
            }

            var entry = ClientOf(client);
            if (_depth == 0)
            {
                Let(entry, thread);
                waiter = null;
            }
            else
            {
                waiter = new Waiter(_arrived++);
                entry.Queue.Enqueue(waiter);
                if (entry.Queue.Count == 1)
                    _waiting.Add(entry);
                _waitingCount++;
            }
        }

        // The turn is handed over by the one leaving, so that no thread arriving meanwhile takes it first. The event is left to the
        // collector: the one handing over may still be inside Set when this wakes, and it never makes a handle of the system's.
        waiter?.Handed.Wait();
        Announce(client);
    }

    /// <summary>Hands the gate to the next client's first waiting transaction, if any waits.</summary>
    public void Exit()
    {
        Waiter next;
        lock (_gate)
        {
            if (_depth == 0 || _holder != Environment.CurrentManagedThreadId)
                throw new SynchronizationLockException("The gate is not held by this thread.");
            if (--_depth > 0)
                return;

            if (Next() is not { } client)
                return;

            next = client.Queue.Dequeue();
            if (client.Queue.Count == 0)
                _waiting.Remove(client);
            _waitingCount--;
            Let(client, next.Thread);
        }

        next.Handed.Set();
    }

    /// <summary>The waiting client served longest ago; of two served as long ago, the one whose transaction came first.</summary>
    private Client? Next()
    {
        Client? next = null;
        foreach (var client in _waiting)
        {
            if (next is null || client.LastServed < next.LastServed
                || (client.LastServed == next.LastServed && client.Queue.Peek().Arrival < next.Queue.Peek().Arrival))
            {
                next = client;
            }
        }

        return next;
    }

    private void Let(Client client, int thread)
    {
        (_holder, _depth) = (thread, 1);
        client.LastServed = ++_served;
        if (_served >= _nextForgetting)
            Forget();
    }

    /// <summary>
    /// Tells <see cref="Taken"/> of the turn just taken. Its own thread runs it rather than the one handing over, and a throw gives the
    /// turn back, so that a failing listener fails only the transaction it was told of, and never leaves the gate held by no one.
    /// </summary>
    private void Announce(string client)
    {
        try
        {
            Taken?.Invoke(client);
        }
        catch
        {
            Exit();
            throw;
        }
    }

    private Client ClientOf(string name)
    {
        if (!_clients.TryGetValue(name, out var client))
        {
            // A newcomer takes its place in the round as if just served, behind one transaction of each client already waiting.
            _clients[name] = client = new Client { LastServed = _served };
        }

        return client;
    }

    /// <summary>Drops the clients of long ago, once in each span of remembered transactions.</summary>
    private void Forget()
    {
        _nextForgetting = _served + RememberedTransactions;
        foreach (var (name, client) in _clients)
        {
            if (client.Queue.Count == 0 && client.LastServed < _served - RememberedTransactions)
                _clients.Remove(name);
        }
    }

    private sealed class Client
    {
        public long LastServed { get; set; }

        public Queue<Waiter> Queue { get; } = new();
    }

    private sealed class Waiter(long arrival)
    {
        public long Arrival => arrival;

        public int Thread { get; } = Environment.CurrentManagedThreadId;

        public ManualResetEventSlim Handed { get; } = new();
    }
}
