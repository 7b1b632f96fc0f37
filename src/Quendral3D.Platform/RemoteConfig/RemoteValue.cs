using System.Globalization;

namespace Quendral3D.Platform;

/// <summary>A configuration value: empty text reads as 0 or false, and text that does not parse throws a FormatException.</summary>
public readonly record struct RemoteValue(string Text)
{
    public long AsLong() =>
        Text.Length == 0 ? 0
        : long.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number
        : throw new FormatException("It is not a whole number.");

    public double AsDouble() =>
        Text.Length == 0 ? 0
        : double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number
        : throw new FormatException("It is not a number.");

    public bool AsBool() => Text.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" or "" => false,
        _ => throw new FormatException("It is neither true nor false."),
    };
}
