/*
 * Turns one JSON token into a bool through switch arms tried in order, and writes plain true or
 * false. Json.Options registers it for the shared set-up.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendral3D.Protocol;

/// <summary>Reads true, "TRUE", 1 and "1" alike, since configuration is often exported from spreadsheets.</summary>
internal sealed class LenientBooleanConverter : JsonConverter<bool>
{
    /// <summary>
    /// Nonzero numbers such as 2 are true, but as strings only "0" and "1" count: "2" throws
    /// JsonException, as does null.
    /// </summary>
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        JsonTokenType.Number when reader.TryGetDouble(out var number) => number != 0,
        JsonTokenType.String when bool.TryParse(reader.GetString(), out var flag) => flag,
        JsonTokenType.String when reader.GetString() is "0" or "1" => reader.GetString() == "1",
        _ => throw new JsonException("Expected a boolean."),
    };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
