using System.Diagnostics;

namespace Quendral3D.Backend;

/// <summary>How many texts a chat socket may still send: a burst, refilled at a steady rate on real time.</summary>
internal sealed class TextAllowance(int burst, double perSecond)
{
    private readonly Lock _gate = new();
    private double _left = burst;
    private long _stamp = Stopwatch.GetTimestamp();

    /// <summary>Uses one text of the allowance, if there is one.</summary>
    public bool TryTake()
    {
        lock (_gate)
        {
            long now = Stopwatch.GetTimestamp();
            _left = Math.Min(burst, _left + (Stopwatch.GetElapsedTime(_stamp, now).TotalSeconds * perSecond));
            _stamp = now;
            if (_left < 1)
                return false;

            _left--;
            return true;
        }
    }
}
