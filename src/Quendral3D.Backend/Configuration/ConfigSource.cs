using System.Collections.Concurrent;
using System.Text.Json;

namespace Quendral3D.Backend;

/// <summary>
/// The remote configuration and remote settings. Key by key, later sources win: the file in content, computed keys, the file in the
/// data folder, values set in code. The files are read at each request, so an edit needs no restart; a null removes its key.
/// </summary>
public sealed class ConfigSource(BackendOptions options)
{
    public const string ValuesOverlayFile = "remote-config.json";
    public const string SettingsOverlayFile = "remote-settings.json";

    private static readonly JsonDocumentOptions HandWritten =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly OrderedDictionary<string, Func<DateTimeOffset, string?, string?>> _computed = [];
    private readonly List<string> _withheldAtFirst = [];
    private readonly ConcurrentDictionary<string, string?> _values = [];
    private readonly ConcurrentDictionary<string, string?> _settings = [];

    /// <summary>Derives a key from the time and the text that content has for it, as an event's schedule needs.</summary>
    public void Compute(string key, Func<DateTimeOffset, string?, string?> compute) => _computed.Add(key, compute);

    /// <summary>Leaves a shipped or computed key out of an installation's first fetch. An override is served all the same.</summary>
    public void WithholdFromFirstFetch(string key) => _withheldAtFirst.Add(key);

    /// <summary>Overrides a configuration key with a text, or with anything else as its JSON.</summary>
    [Hook]
    public void Set(string key, object? value) => _values[key] = AsText(value);

    /// <summary>Overrides a remote setting.</summary>
    [Hook]
    public void SetSetting(string key, object? value) => _settings[key] = AsText(value);

    public RemoteConfigDTO Read(bool isFirstFetch = false)
    {
        var config = new RemoteConfigDTO();
        Overlay(config.values, ReadFile(options.ContentFolder, "config/remote.json"));
        foreach (var (key, compute) in _computed)
        {
            Overlay(config.values, [new(key, compute(options.Clock.GetUtcNow(), config.values.GetValueOrDefault(key)))]);
        }

        if (isFirstFetch)
        {
            _withheldAtFirst.ForEach(key => config.values.Remove(key));
        }

        Overlay(config.values, [.. ReadFile(options.DataFolder, ValuesOverlayFile), .. _values.ToArray()]);
        Overlay(config.settings, ReadFile(options.ContentFolder, "config/remote-settings.json"));
        Overlay(config.settings, [.. ReadFile(options.DataFolder, SettingsOverlayFile), .. _settings.ToArray()]);
        return config;
    }

    private static string? AsText(object? value) => value is null or string ? (string?)value : Json.Write(value);

    private static string? AsText(JsonElement value) =>
        value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? value.GetString() : Json.Write(value);

    private static void Overlay(Dictionary<string, string> target, List<KeyValuePair<string, string?>> layer)
    {
        foreach (var (key, text) in layer)
        {
            if (text is null)
            {
                target.Remove(key);
            }
            else
            {
                target[key] = text;
            }
        }
    }

    private List<KeyValuePair<string, string?>> ReadFile(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            return [.. document.RootElement.EnumerateObject().Select(entry => KeyValuePair.Create(entry.Name, AsText(entry.Value)))];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            options.OnError?.Invoke(new InvalidDataException($"{path} is ignored: {error.Message}", error));
            return [];
        }
    }
}
