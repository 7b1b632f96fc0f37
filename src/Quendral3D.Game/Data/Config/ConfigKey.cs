using System.Globalization;

namespace Quendral3D.Game.Data;

/// <summary>One key of the remote configuration: how its fetched value is taken over, and what a fetch without it yields.</summary>
/// <param name="ServiceDefault">Null leaves a missing key to read as 0, false or empty text.</param>
/// <param name="Apply">Throws a <see cref="FormatException"/>, and changes nothing, when the value does not parse.</param>
internal sealed record ConfigKey(string Name, string? ServiceDefault, Action<RemoteValue> Apply)
{
    public static ConfigKey Int(string name, Action<int> assign, int? serviceDefault = null) =>
        new(name, serviceDefault?.ToString(CultureInfo.InvariantCulture), value => assign(unchecked((int)value.AsLong())));

    public static ConfigKey Float(string name, Action<float> assign, float serviceDefault) =>
        new(name, serviceDefault.ToString(CultureInfo.InvariantCulture), value => assign((float)value.AsDouble()));

    public static ConfigKey Bool(string name, Action<bool> assign, bool serviceDefault) =>
        new(name, serviceDefault.ToString(), value => assign(value.AsBool()));

    /// <summary>A text that is taken over only when it is not empty.</summary>
    public static ConfigKey Text(string name, Action<string> assign, string? serviceDefault = null) =>
        new(name, serviceDefault, value =>
        {
            if (value.Text.Length > 0)
                assign(value.Text);
        });

    /// <summary>A JSON text that replaces a whole record, unless it is empty.</summary>
    public static ConfigKey Record<T>(string name, Action<T> assign, string? serviceDefault = null) =>
        Text(name, text => assign(Parse<T>(text)), serviceDefault);

    /// <summary>A key that the service is told a default for, though the game has no use for its value.</summary>
    public static ConfigKey Unread(string name, string serviceDefault) => new(name, serviceDefault, _ => { });

    private static T Parse<T>(string text) =>
        Json.TryRead<T>(text, out var record) ? record : throw new FormatException($"It is no {typeof(T).Name}.");
}
