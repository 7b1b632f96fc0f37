using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendral3D.Platform;

/// <summary>
/// Addresses, keys and peppers: the shipped settings file, overlaid by one of the same name in the data folder, overlaid by
/// the environment ("HashPepper" by QUENDRAL_HASH_PEPPER).
/// </summary>
public sealed partial class Settings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> _values = [];

    public string this[string key] => _values.TryGetValue(key, out string? value)
        ? value
        : throw new KeyNotFoundException($"There is no setting named {key}.");

    public static Settings Load(string dataFolder)
    {
        var settings = new Settings();
        settings.Overlay(Content.PathOf($"config/{FileName}"));
        settings.Overlay(Path.Combine(dataFolder, FileName));
        foreach (string key in settings._values.Keys.ToArray())
        {
            if (Environment.GetEnvironmentVariable("QUENDRAL_" + WordBoundary().Replace(key, "_").ToUpperInvariant()) is { } value)
                settings._values[key] = value;
        }

        return settings;
    }

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])")]
    private static partial Regex WordBoundary();

    private void Overlay(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? [])
                _values[key] = value.ValueKind == JsonValueKind.String ? value.ToString() : value.GetRawText();
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ignoring {path}: {problem.Message}");
        }
    }
}
