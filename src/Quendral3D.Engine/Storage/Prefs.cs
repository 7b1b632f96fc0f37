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

    public static bool Has(string key) => _values.ContainsKey(key);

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
    /// Makes changes that belong together, such as a reward and the mark that it was paid, reach the disk in one snapshot: saves
    /// wait until the changes are made. A flush does not wait.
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
            Save();
        }
    }

    /// <summary>
    /// Returns once the store is on disk, for changes that must outlive a crash from this moment on, such as the ticket of a call
    /// about to leave. It costs one small file's write; other files wait for the background writer.
    /// </summary>
    public static void Commit()
    {
        if (_changed)
            QueueSnapshot();
        DataFolder.Flush(FileName);
    }

    /// <summary>Returns once the store and every file written so far are on disk.</summary>
    public static void Flush()
    {
        if (_changed)
            QueueSnapshot();
        DataFolder.Flush();
    }

    internal static void Load()
    {
        (_values, _changed, _heldSaves) = ([], false, 0);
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
