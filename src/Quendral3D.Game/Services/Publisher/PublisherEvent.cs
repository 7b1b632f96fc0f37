using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>One event of the publisher's analytics, and its form as an attribution event.</summary>
public sealed partial class PublisherEvent(string name)
{
    public const string DefaultToken = "custom_event";
    public const string NameParameter = "evName";

    private static readonly JsonSerializerOptions ValueFormat = new(Json.Options) { Converters = { new JsonStringEnumConverter() } };

    public Dictionary<string, object> Parameters { get; } = [];

    /// <summary>Adds a parameter unless its value is missing or, without <paramref name="replace"/>, its key is taken.</summary>
    public PublisherEvent With(string key, object? value, bool replace = false)
    {
        if (value is not null && (replace || !Parameters.ContainsKey(key)))
            Parameters[key] = value;
        return this;
    }

    public AttributionEvent ToAttributionEvent()
    {
        Dictionary<string, string> payload = [];
        foreach (var (key, value) in Parameters)
            payload[WordBoundary().Replace(key, "_").ToLowerInvariant()] = JsonSerializer.Serialize(value, ValueFormat);
        payload[NameParameter] = name;
        return new AttributionEvent(Parameters.GetValueOrDefault("customEventToken") as string ?? DefaultToken, payload);
    }

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])")]
    private static partial Regex WordBoundary();
}
