/*
 * Keeps two snapshots: a fetch fills the fetched one, and Activate promotes it to the active one.
 * GetValue reads the active snapshot and then the defaults, while GetInt reads the fetched one, so
 * settings change without activation. A fetch stores a usable answer on disk and falls back to
 * that stored copy when none came.
 */
using System.Globalization;
using System.Text.Json;

namespace Quendral3D.Platform;

/// <summary>The configuration and the settings as the backend served them at one moment.</summary>
public sealed record RemoteSnapshot(Dictionary<string, string> Values, Dictionary<string, string> Settings, DateTimeOffset FetchTime);

/// <summary>Serves what the backend last answered, and keeps a copy in the data folder for when it cannot be reached.</summary>
/// <param name="download">Asks the backend and calls back in a later frame, with null when no usable answer came.</param>
public sealed class CachedRemoteConfig(Action<Action<RemoteSnapshot?>> download) : IRemoteConfig, IRemoteSettings
{
    public const string FileName = "remote-config-cache.json";

    /// <summary>
    /// Makes a stored copy with a missing or null dictionary throw a JsonException, which
    /// ReadStoredCopy turns into no copy.
    /// </summary>
    private static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    private RemoteSnapshot? _fetched;
    private RemoteSnapshot? _active;

    public event Action? Updated;

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action<bool> onComplete)
    {
        _defaults = defaults;
        Inbox.Post(() => onComplete(true));
    }

    public void Fetch(TimeSpan cacheExpiry, Action<TaskOutcome> onComplete)
    {
        LastFetch = LastFetch with { Status = FetchStatus.Pending };
        download(answer =>
        {
            if (answer is not null)
                DataFolder.WriteText(FileName, JsonSerializer.Serialize(answer));
            onComplete(Take(answer ?? ReadStoredCopy(cacheExpiry)));
        });
    }

    public void Activate(Action<bool> onComplete)
    {
        _active = _fetched;
        // Answers false while no fetch has succeeded; GetValue then still reads the defaults.
        Inbox.Post(() => onComplete(_active is not null));
    }

    public RemoteValue GetValue(string key) => new(_active?.Values.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key) ?? "");

    /// <summary>
    /// A missing key, or text that is no whole number in int's range, gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback) =>
        int.TryParse(_fetched?.Settings.GetValueOrDefault(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    private static RemoteSnapshot? ReadStoredCopy(TimeSpan expiry)
    {
        try
        {
            var copy = JsonSerializer.Deserialize<RemoteSnapshot>(DataFolder.ReadText(FileName) ?? "null", Strict);
            // The age counts in both directions: with an expiry of one hour, a copy stamped three
            // hours ahead, as after a clock change, is refused too. A zero expiry refuses every
            // copy.
            return copy is not null && (Time.UtcNow - copy.FetchTime).Duration() < expiry ? copy : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private TaskOutcome Take(RemoteSnapshot? snapshot)
    {
        if (snapshot is null)
        {
            // The time of the last success stays, and so does the snapshot fetched then.
            LastFetch = LastFetch with { Status = FetchStatus.Failure, FailureReason = FetchFailureReason.Other };
            return TaskOutcome.Faulted;
        }

        _fetched = snapshot;
        LastFetch = new FetchInfo(FetchStatus.Success, snapshot.FetchTime);
        // Listeners run after the new snapshot is in place and before Fetch's onComplete.
        Updated?.Invoke();
        return TaskOutcome.Completed;
    }
}
