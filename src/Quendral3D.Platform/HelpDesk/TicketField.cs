namespace Quendral3D.Platform;

/// <summary>A custom field of a ticket, of the type "singleline" or "number".</summary>
public sealed record TicketField(string Type, string Value)
{
    public static TicketField Line(string? value) => new("singleline", value ?? "");

    public static TicketField Number(float value) => new("number", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
