namespace Quendral3D.Backend;

/// <summary>
/// Lets one signed request of each account into the database at a time, the others of that account waiting their turn without a
/// thread. However many requests a client sends side by side, it then holds no more than one place in the database's queue, so
/// it slows itself and not the players beside it; a game, which sends a few at once at most, only sees them answered in turn. An
/// account is forgotten once none of its requests waits, so the turns take room only for requests under way.
/// </summary>
internal sealed class AccountTurns
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Turn> _turns = [];

    /// <summary>Waits for the account's turn; disposing the answer hands it on.</summary>
    public async Task<IDisposable> Take(string userId, CancellationToken abandoned)
    {
        Turn turn;
        lock (_gate)
        {
            if (!_turns.TryGetValue(userId, out turn!))
                _turns[userId] = turn = new Turn(this, userId);
            turn.Users++;
        }

        try
        {
            await turn.Gate.WaitAsync(abandoned);
        }
        catch
        {
            Leave(turn);
            throw;
        }

        return turn;
    }

    private void Leave(Turn turn)
    {
        lock (_gate)
        {
            if (--turn.Users == 0)
                _turns.Remove(turn.UserId);
        }
    }

    private sealed class Turn(AccountTurns turns, string userId) : IDisposable
    {
        public SemaphoreSlim Gate { get; } = new(1, 1);

        public string UserId => userId;

        /// <summary>Requests of the account holding or awaiting the turn; guarded by the owner's lock.</summary>
        public int Users { get; set; }

        public void Dispose()
        {
            Gate.Release();
            turns.Leave(this);
        }
    }
}
