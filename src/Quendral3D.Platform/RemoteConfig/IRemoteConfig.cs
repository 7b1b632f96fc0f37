namespace Quendral3D.Platform;

/// <summary>How a service's task ended.</summary>
public enum TaskOutcome { Completed, Cancelled, Faulted }

/// <summary>How a fetch of the remote configuration went.</summary>
public enum FetchStatus { Success, Failure, Pending }

/// <summary>Why a fetch of the remote configuration failed.</summary>
public enum FetchFailureReason { None, Throttled, Other }

/// <summary>What became of the latest fetch.</summary>
public sealed record FetchInfo(
    FetchStatus Status,
    DateTimeOffset FetchTime = default,
    FetchFailureReason FailureReason = FetchFailureReason.None,
    DateTimeOffset ThrottledEndTime = default);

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

/// <summary>A few whole numbers served from outside the game that may change at any time.</summary>
public interface IRemoteSettings
{
    event Action? Updated;

    int GetInt(string key, int fallback);
}
