using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendral3D.Platform;

/// <summary>A journal whose every line is a JSON object that begins with its time.</summary>
internal sealed class EventFile(string name)
{
    private const int MaxBytes = 2 * 1024 * 1024;

    private static readonly JsonSerializerOptions Format = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Journal _journal = new(name, MaxBytes);

    /// <summary>Writes the fields that have a value.</summary>
    public void Append(params (string Key, object? Value)[] fields)
    {
        Dictionary<string, object?> line = new() { ["time"] = Time.UtcNow.UtcDateTime };
        foreach (var (key, value) in fields.Where(field => field.Value is not null))
            line[key] = value;
        _journal.WriteLine(JsonSerializer.Serialize(line, Format));
    }
}
