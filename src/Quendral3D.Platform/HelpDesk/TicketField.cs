using System.Globalization;

namespace Quendral3D.Platform;

/// <summary>A custom field of a ticket, of the type "singleline" or "number".</summary>
public sealed record TicketField(string Type, string Value)
{
    public static TicketField Line(string? value) => new("singleline", value ?? "");

    /// <summary>
    /// Written as the device writes numbers, in the culture the game runs in. The game is built with invariant globalisation, in
    /// which .NET knows only the invariant culture, so on every machine that is a point before the decimals and no grouping.
    /// </summary>
    public static TicketField Number(float value) => new("number", value.ToString(CultureInfo.CurrentCulture));
}
