using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendral3D.Platform;

/// <summary>
/// Addresses, keys and peppers: the shipped settings file, overlaid by one of the same name in the data folder, overlaid by
/// the environment ("HashPepper" by QUENDRAL_HASH_PEPPER). What of the data folder's file cannot be used is left out, and said.
/// </summary>
public sealed partial class Settings
{
    public const string FileName = "settings.json";

    private const string OwnFileName = $"The {FileName} of the data folder";

    private readonly Dictionary<string, string> _values = [];
    private readonly List<string> _problems = [];

    public string this[string key] => _values.TryGetValue(key, out string? value)
        ? value
        : throw new KeyNotFoundException($"There is no setting named {key}.");

    /// <summary>What of the data folder's file was left out and why, one sentence each, for the player.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <exception cref="LaunchException">The shipped file is missing or damaged.</exception>
    public static Settings Load(string dataFolder)
    {
        var settings = new Settings();
        settings.OverlayShipped();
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

    private static Dictionary<string, JsonElement> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? throw new JsonException("It is null.");

    private void OverlayShipped()
    {
        const string Shipped = $"config/{FileName}";
        if (!Content.Exists(Shipped))
            throw LaunchException.MissingContent(Shipped);

        try
        {
            foreach (var (key, value) in Read(Content.PathOf(Shipped)))
                _values[key] = AsText(value) ?? throw new JsonException($"{key} is neither a text, a number nor true or false.");
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            throw LaunchException.DamagedContent(Shipped, problem);
        }
    }

    private void Overlay(string path)
    {
        // A folder of that name is no file to go without, but one that cannot be read.
        if (!File.Exists(path) && !Directory.Exists(path))
            return;

        Dictionary<string, JsonElement> values;
        try
        {
            values = Read(path);
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ignoring {path}: {problem.Message}");
            _problems.Add(problem is JsonException
                ? $"{OwnFileName} was not used: it is not a JSON object of names and values."
                : $"{OwnFileName} was not used: it cannot be read.");
            return;
        }

        foreach (var (key, value) in values)
        {
            if (AsText(value) is { } text)
            {
                _values[key] = text;
                continue;
            }

            Log.Error($"Ignoring {key} in {path}: it is {value.ValueKind}, where a text, a number or true or false belongs.");
            _problems.Add($"The setting {key} in the {FileName} of the data folder was not used: it must be a text, a number, true or false.");
        }
    }

    /// <summary>Null for a value of no kind that a setting can have.</summary>
    private static string? AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.ToString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => null,
    };
}
