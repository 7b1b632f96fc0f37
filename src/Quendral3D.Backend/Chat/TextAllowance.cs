namespace Quendral3D.Backend;

/// <summary>How many texts a chat member or socket may still send: a burst, refilled at a steady rate on the backend's clock.</summary>
internal sealed class TextAllowance(int burst, double perSecond, TimeProvider clock)
{
    private readonly Lock _gate = new();
    private double _left = burst;
    private long _stamp = clock.GetTimestamp();

    /// <summary>Whether the whole burst is back, so that forgetting this allowance gives nobody more.</summary>
    public bool IsFull
    {
        get
        {
            lock (_gate)
                return Refill() >= burst;
        }
    }

    /// <summary>Uses one text of the allowance, if there is one.</summary>
    public bool TryTake()
    {
        lock (_gate)
        {
            if (Refill() < 1)
                return false;

            _left--;
            return true;
        }
    }

    private double Refill()
    {
        long now = clock.GetTimestamp();
        _left = Math.Min(burst, _left + (clock.GetElapsedTime(_stamp, now).TotalSeconds * perSecond));
        _stamp = now;
        return _left;
    }
}
