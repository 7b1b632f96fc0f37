/*
 * Fetches key-value configuration from the backend and falls back to a stored copy that is recent
 * enough. Fetch puts the result in _fetched through Take; Activate then makes it _active. GetInt
 * reads the fetched settings at once, whereas GetValue sees new values only after Activate and
 * otherwise uses the defaults.
 */
using System.Globalization;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Serves what the backend last answered, and keeps a copy in the data folder for when it cannot be reached.</summary>
public sealed class BackendRemoteConfig(IHttpClient http, string backendUrl) : IRemoteConfig, IRemoteSettings
{
    public const string FileName = "remote-config-cache.json";

    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    private Snapshot? _fetched;
    private Snapshot? _active;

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
        // The parameter is sent as long as no stored copy exists, so also after a first fetch that
        // failed.
        string query = DataFolder.Exists(FileName) ? "" : $"?{RemoteConfigDTO.FirstFetchParameter}";
        // The request goes out whatever cacheExpiry says; that only limits the age of the stored
        // copy used when the reply is no good. Such a copy still counts as Completed.
        http.Send(
            new HttpCall(HttpMethod.Get, backendUrl + RemoteConfigDTO.Path + query),
            reply => onComplete(Take(ReadAndStore(reply) ?? ReadStoredCopy(cacheExpiry))));
    }

    public void Activate(Action<bool> onComplete)
    {
        // Before the first successful fetch this leaves _active null, and onComplete gets false.
        _active = _fetched;
        Inbox.Post(() => onComplete(_active is not null));
    }

    /// <summary>
    /// Only a missing key falls through to the default; an empty value from the backend is kept.
    /// </summary>
    public RemoteValue GetValue(string key) =>
        new(_active?.Config.values.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key) ?? "");

    /// <summary>
    /// A missing key, or text such as "1.5" that is not a whole number, gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback) =>
        int.TryParse(_fetched?.Config.settings.GetValueOrDefault(key), CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;

    private static Snapshot? ReadAndStore(HttpReply? reply)
    {
        if (reply is not { IsOk: true } || !Json.TryRead<RemoteConfigDTO>(reply.Body, out var config))
            return null;

        var snapshot = new Snapshot(config, Time.UtcNow);
        DataFolder.WriteText(FileName, Json.Write(snapshot));
        return snapshot;
    }

    /// <summary>
    /// Duration drops the sign, so after the clock is set back, a copy stamped two hours ahead
    /// counts as two hours old instead of staying fresh. JSON without a Config can still parse,
    /// hence the null check.
    /// </summary>
    private static Snapshot? ReadStoredCopy(TimeSpan expiry) =>
        Json.TryRead<Snapshot>(DataFolder.ReadText(FileName), out var copy)
        && copy.Config is not null
        && (Time.UtcNow - copy.FetchTime).Duration() < expiry
            ? copy
            : null;

    private TaskOutcome Take(Snapshot? snapshot)
    {
        if (snapshot is null)
        {
            // _fetched is left alone, so values from an earlier fetch stay in use.
            LastFetch = LastFetch with { Status = FetchStatus.Failure, FailureReason = FetchFailureReason.Other };
            return TaskOutcome.Faulted;
        }

        _fetched = snapshot;
        // For a stored copy this is the time it was first fetched, not now.
        LastFetch = new FetchInfo(FetchStatus.Success, snapshot.FetchTime);
        Updated?.Invoke();
        return TaskOutcome.Completed;
    }

    /// <summary>A fetched configuration, and when it came.</summary>
    private sealed record Snapshot(RemoteConfigDTO Config, DateTimeOffset FetchTime);
}
