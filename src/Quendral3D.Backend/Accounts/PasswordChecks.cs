namespace Quendral3D.Backend;

/// <summary>
/// The password tries being checked right now, by what they count against. A try held here takes its place among the free tries
/// until its outcome is written, so that tries sent side by side get no more than tries sent in turn; and since it is kept in
/// memory, a try cut short by a crash is never counted.
/// </summary>
internal sealed class PasswordChecks
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _counts = [];

    public int Count(string key)
    {
        lock (_gate)
            return _counts.GetValueOrDefault(key);
    }

    public void Add(IEnumerable<string> keys)
    {
        lock (_gate)
        {
            foreach (string key in keys)
                _counts[key] = _counts.GetValueOrDefault(key) + 1;
        }
    }

    public void Remove(IEnumerable<string> keys)
    {
        lock (_gate)
        {
            foreach (string key in keys)
            {
                if (--_counts[key] == 0)
                    _counts.Remove(key);
            }
        }
    }
}
