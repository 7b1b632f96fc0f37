using System.Globalization;
using System.Text.Json;

namespace Quendral3D.Engine;

/// <summary>The key-value store of settings. Changes are queued for the disk at the end of their frame at the latest.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };
    private static Dictionary<string, string> _values = [];
    private static bool _changed;
    private static int _heldSaves;
    private static bool _isCommitHeld;
    private static bool _isFlushHeld;
    private static List<Action> _heldActions = [];

    public static bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The keys that begin so, for marks kept one to a key.</summary>
    public static IReadOnlyList<string> KeysStartingWith(string prefix) =>
        [.. _values.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => _changed |= _values.Remove(key);

    public static void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>Queues the store for the disk, which it reaches within a second. Cheap enough to call many times in a frame.</summary>
    public static void Save()
    {
        if (_changed && _heldSaves == 0)
            QueueSnapshot();
    }

    /// <summary>
    /// Makes changes that belong together, such as a reward and the mark that it was paid, reach the disk in one snapshot: saves,
    /// commits and flushes asked for in the middle wait until the changes are made, and so does what <see cref="AfterChanges"/>
    /// was given.
    /// </summary>
    public static void SaveTogether(Action changes)
    {
        _heldSaves++;
        try
        {
            changes();
        }
        finally
        {
            _heldSaves--;
            if (_heldSaves == 0)
                Release();
        }
    }

    /// <summary>
    /// Runs what must not see changes half made, such as a call that leaves with a ticket: at once, or else as soon as the changes
    /// that are being made together are on disk.
    /// </summary>
    public static void AfterChanges(Action action)
    {
        if (_heldSaves == 0)
            action();
        else
            _heldActions.Add(action);
    }

    /// <summary>
    /// Returns once the store is on disk, for changes that must outlive a crash from this moment on, such as the ticket of a call
    /// about to leave. It costs one small file's write; other files wait for the background writer. False when the disk refused
    /// it: the store is still queued and lands once there is room, but a crash before that loses it. False as well among changes
    /// being made together, which hold the write until they end.
    /// </summary>
    public static bool Commit()
    {
        if (_heldSaves > 0)
        {
            _isCommitHeld = true;
            return false;
        }

        if (_changed)
            QueueSnapshot();
        return DataFolder.Flush(FileName);
    }

    /// <summary>Returns once the store and every file written so far are on disk.</summary>
    public static void Flush()
    {
        if (_heldSaves > 0)
        {
            _isFlushHeld = true;
            return;
        }

        if (_changed)
            QueueSnapshot();
        DataFolder.Flush();
    }

    // Whatever waited for the changes sees them on disk, as a commit asked for among them promised.
    private static void Release()
    {
        var (isCommitHeld, isFlushHeld, actions) = (_isCommitHeld, _isFlushHeld, _heldActions);
        (_isCommitHeld, _isFlushHeld, _heldActions) = (false, false, []);
        if (isFlushHeld)
            Flush();
        else if (isCommitHeld)
            Commit();
        else
            Save();
        foreach (var action in actions)
            action();
    }

    internal static void Load()
    {
        (_values, _changed, _heldSaves, _isCommitHeld, _isFlushHeld, _heldActions) = ([], false, 0, false, false, []);
        if (DataFolder.ReadText(FileName) is not { } text)
            return;

        try
        {
            _values = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException)
        {
            Log.Error($"{FileName} is damaged; it is kept as {FileName}.damaged and the settings start afresh.");
            DataFolder.WriteText(FileName + ".damaged", text);
        }
    }

    private static void QueueSnapshot()
    {
        _changed = false;
        var snapshot = new Dictionary<string, string>(_values);
        DataFolder.WriteText(FileName, () => JsonSerializer.Serialize(snapshot, Readable));
    }
}
