namespace Quendral3D.Platform;

/// <summary>Tuning values served from outside the game. Every callback comes on the main thread, in a later frame.</summary>
public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    /// <summary>Sets what the keys that the service lacks read as.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action<bool> onComplete);

    /// <summary>Gets the latest values, or else a stored copy younger than the expiry, ready for <see cref="Activate"/>.</summary>
    void Fetch(TimeSpan cacheExpiry, Action<TaskOutcome> onComplete);

    /// <summary>Makes the fetched values the ones that <see cref="GetValue"/> reads.</summary>
    void Activate(Action<bool> onComplete);

    RemoteValue GetValue(string key);
}
