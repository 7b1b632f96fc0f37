using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendral3D.Backend;

/// <summary>One socket.io packet without attachments.</summary>
/// <param name="AckId">Digits, or empty when no acknowledgement is involved.</param>
/// <param name="Data">JSON text, or empty.</param>
internal sealed partial record SocketPacket(SocketPacketType Type, string Namespace, string AckId, string Data)
{
    private const string RootNamespace = "/";

    public static SocketPacket? Parse(string text)
    {
        var match = Format().Match(text);
        if (!match.Success)
            return null;

        string name = match.Groups["namespace"] is { Success: true } given ? given.Value : RootNamespace;
        return new((SocketPacketType)(text[0] - '0'), name, match.Groups["id"].Value, match.Groups["data"].Value);
    }

    /// <summary>An event's name (0) or one of its arguments, if that is a text.</summary>
    public string? TextAt(int index) =>
        Json.TryRead<JsonElement[]>(Data, out var items) && index < items.Length ? TextOf(items[index]) : null;

    /// <summary>A text in a handshake's auth payload.</summary>
    public string? TextNamed(string key) =>
        Json.TryRead<Dictionary<string, JsonElement>>(Data, out var fields) ? TextOf(fields.GetValueOrDefault(key)) : null;

    public override string ToString() => $"{(int)Type}{(Namespace == RootNamespace ? "" : Namespace + ",")}{AckId}{Data}";

    private static string? TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    [GeneratedRegex("^[0-4](?:(?<namespace>/[^,]*),?)?(?<id>[0-9]*)(?<data>.*)$", RegexOptions.Singleline)]
    private static partial Regex Format();
}
