namespace Quendral3D.Game.Services;

/// <summary>The attempts at levels or at missions, and those that are under way.</summary>
public sealed class ProgressTracker
{
    public Dictionary<string, int> attempts = [];

    /// <summary>In seconds of time in the app.</summary>
    public Dictionary<string, int> startTimes = [];

    /// <summary>The mission name of everything started and not yet ended in this run.</summary>
    public Dictionary<string, string> Open { get; } = [];

    /// <summary>The caller's attempt number when it has one, otherwise the next of the tracker's own.</summary>
    public int Attempt(string id, int? given) => given ?? (attempts[id] = attempts.GetValueOrDefault(id) + 1);

    public void Start(string id, string missionName, int now) => (Open[id], startTimes[id]) = (missionName, now);

    public int SecondsSinceStart(string id, int now) => now - startTimes.GetValueOrDefault(id, now);

    public void Close(string id)
    {
        Open.Remove(id);
        startTimes.Remove(id);
    }
}
