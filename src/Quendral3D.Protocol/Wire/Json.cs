using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quendral3D.Protocol;

/// <summary>
/// The one JSON set-up of game and backend: public fields under their own names and enumerations as numbers. Reading is lenient: a
/// missing key, or null for a field that is not nullable, keeps the field's initial value, and nulls are dropped from lists.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new LenientBooleanConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ShapeRecord } },
    };

    /// <summary>Writes a value compactly, with all the fields of its run-time type.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>, or is "null".</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value) => TryRead(text, Options, out value);

    /// <param name="options">A variant of <see cref="Options"/>.</param>
    public static bool TryRead<T>(string? text, JsonSerializerOptions options, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, options);
            return !string.IsNullOrWhiteSpace(text) && value is not null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Reads UTF-8 as it stands, without first making a text of it; bytes that are no UTF-8 make it unreadable.</summary>
    /// <param name="options">A variant of <see cref="Options"/>.</param>
    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, JsonSerializerOptions options, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(utf8, options);
            return value is not null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>A deep copy of a record.</summary>
    public static T Copy<T>(T value) => JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(value, Options), Options)!;

    private static void ShapeRecord(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var member in type.Properties.ToArray())
        {
            var isComputed = member is { Set: null, AttributeProvider: PropertyInfo } && type.CreateObject is not null;
            if (isComputed)
            {
                type.Properties.Remove(member);
                continue;
            }

            member.Order = InheritanceDepth(member.DeclaringType);
            if (member.Set is { } set && !member.PropertyType.IsValueType)
            {
                var acceptsNull = member.IsSetNullable;
                member.Set = (record, value) =>
                {
                    if (value is not null || acceptsNull)
                    {
                        set(record, WithoutNulls(value));
                    }
                };
            }
        }
    }

    private static int InheritanceDepth(Type type) => type.BaseType is null ? 0 : 1 + InheritanceDepth(type.BaseType);

    private static object? WithoutNulls(object? value)
    {
        if (value is IList { IsFixedSize: false } list)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is null)
                {
                    list.RemoveAt(i);
                }
            }
        }

        return value;
    }
}
