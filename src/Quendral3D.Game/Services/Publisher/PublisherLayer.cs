/*
 * Collects the publisher's analytics events and hands them to attribution in the order they were
 * scheduled. Schedule queues an action that builds its event; until the first Release the queue
 * only grows, and after that a new event is sent at once. Deliver adds the run-wide values, which
 * give way to what the event has set itself. Update counts the time in the app and schedules
 * heartbeats, while the counters are read at construction and saved when focus is lost or the game
 * quits.
 */
using System.Globalization;

namespace Quendral3D.Game.Services;

/// <summary>The state behind <see cref="OrmelAnalytics"/>: the held events, the run-wide values and the stored counters.</summary>
public sealed class PublisherLayer : VeskSingleton<PublisherLayer>
{
    private const string Version = "1.2.1";
    private const string TimeInAppSetting = "com.dadidirudare.analytics.timeinapp";
    private const string CoreDataFile = "OrmelData/CoreData.json";
    private const string AnalyticsDataFile = "OrmelData/AnalyticsData.json";
    private const float HeartbeatSeconds = 60;

    private readonly Queue<Action> _queue = new();
    private readonly CoreData _core = Read<CoreData>(CoreDataFile);
    private readonly AnalyticsData _progress = Read<AnalyticsData>(AnalyticsDataFile);
    /// <summary>
    /// Keeps fractions, so that short frames add up. Only whole seconds are stored: a run that ends
    /// at 125.9 resumes at 125.
    /// </summary>
    private double _secondsInApp = Prefs.GetInt(TimeInAppSetting);
    private float _secondsSinceHeartbeat;
    private bool _isHolding = true;

    public int TimeInApp => (int)_secondsInApp;

    public ProgressTracker Levels => _progress.levels;

    public ProgressTracker Missions => _progress.missions;

    public Dictionary<string, string[]> Cohorts { get; } = [];

    public Dictionary<string, object> GlobalParameters { get; } = new()
    {
        ["debug"] = "false",
        ["store"] = false,
        ["userTutorial"] = false,
        ["userLevel"] = "",
        ["userXP"] = "",
        ["userScore"] = "",
        ["currentSoftBalance"] = "",
        ["currentHardBalance"] = "",
        ["buildVersion"] = "",
    };

    public Dictionary<string, object?> GlobalAdditionalData { get; } = new()
    {
        ["ormellite-version"] = Version,
        ["ormelads-version"] = "0.0.0",
        ["ormelcore-version"] = "0.0.0",
    };

    /// <summary>Builds and delivers an event now, or at the release while events are held.</summary>
    public void Schedule(
        string name, Dictionary<string, object?>? additionalData, Action<PublisherEvent>? describe)
    {
        // Copied now, since the caller may go on changing its map while the event waits.
        Dictionary<string, object?> data = new(additionalData ?? []);
        // The event is built when the queue is drained, so describe sees the state of that moment,
        // and a held event gets its time and sequence number at the release.
        _queue.Enqueue(() =>
        {
            var built = new PublisherEvent(name);
            describe?.Invoke(built);
            Deliver(built, data);
        });
        if (!_isHolding)
            Release();
    }

    public void Release()
    {
        _isHolding = false;
        // An action leaves the queue before it runs, so one that throws is logged and dropped
        // while those behind it still go out.
        while (_queue.TryDequeue(out var send))
        {
            try
            {
                send();
            }
            catch (Exception problem)
            {
                Log.Error($"A publisher event could not be sent: {problem}");
            }
        }
    }

    protected override void OnCreate() => Log.Info($"Publisher analytics {Version} started after {Time.Real:0.00} s");

    protected override void Update()
    {
        _secondsInApp += Time.UnscaledDelta;
        _secondsSinceHeartbeat += Time.UnscaledDelta;
        if (_secondsSinceHeartbeat < HeartbeatSeconds)
            return;
        // Starts over from zero, so a frame's overshoot is not carried on: 60.02 becomes 0, not
        // 0.02.
        _secondsSinceHeartbeat = 0;
        Schedule("heartbeat", null, null);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Save();
    }

    protected override void OnQuit() => Save();

    private static T Read<T>(string file) where T : new()
    {
        // Missing text and text that cannot be parsed both give a fresh T, so the counters then
        // begin at their defaults.
        if (DataFolder.ReadText(file) is not { } text)
            return new T();
        if (Json.TryRead(text, out T? stored))
            return stored;
        Log.Error("could not deserialize " + text);
        return new T();
    }

    private void Save()
    {
        Prefs.SetInt(TimeInAppSetting, TimeInApp);
        DataFolder.WriteText(CoreDataFile, Json.Write(_core));
        DataFolder.WriteText(AnalyticsDataFile, Json.Write(_progress));
    }

    private void Deliver(PublisherEvent built, Dictionary<string, object?> additionalData)
    {
        // With keeps the first value of a key, so what describe set wins over these, and these win
        // over GlobalParameters. The sequence number is raised before use: a stored 41 sends 42.
        // Without cohorts the null leaves abCohort out.
        built.With("timeInApp", TimeInApp)
            .With("timestamp", Time.UtcNow.UtcDateTime.ToString(CultureInfo.InvariantCulture))
            .With("sequenceId", ++_core.sequenceId)
            .With("user_global_mission", Missions.Open)
            .With("user_global_level", Levels.Open)
            .With("abCohort", Cohorts.Count > 0 ? Json.Write(Cohorts) : null);
        foreach (var (key, value) in GlobalParameters)
            built.With(key, value);
        foreach (var (key, value) in GlobalAdditionalData)
        {
            // The caller's entry wins over the global one of the same key. The map is the copy
            // made in Schedule, so adding to it does not touch the caller's.
            if (!additionalData.TryAdd(key, value))
                Log.Info("key " + key + " already exists in dictionary");
        }

        Outside.Attribution.TrackEvent(built.With("additionalData", additionalData).ToAttributionEvent());
    }

    private sealed class CoreData
    {
        /// <summary>
        /// The number of the last event delivered, saved so that the next run counts on from it.
        /// </summary>
        public long sequenceId;
    }

    private sealed class AnalyticsData
    {
        public ProgressTracker levels = new();
        public ProgressTracker missions = new();
    }
}
