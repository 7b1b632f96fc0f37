namespace Quendral3D.Backend;

/// <summary>One request's password try, held among the tries being checked from when it is let through until the request ends.</summary>
internal sealed class PasswordTry(Api api) : IDisposable
{
    private string[] _keys = [];

    /// <summary>What the try counts against; empty until it is let through.</summary>
    public IReadOnlyList<string> Keys => _keys;

    public void Hold(string[] keys)
    {
        api.PasswordChecks.Add(keys);
        _keys = keys;
    }

    public void Dispose()
    {
        api.PasswordChecks.Remove(_keys);
        _keys = [];
    }
}
