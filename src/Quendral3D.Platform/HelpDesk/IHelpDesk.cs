namespace Quendral3D.Platform;

/// <summary>The service through which a player reads answers and writes to support.</summary>
public interface IHelpDesk
{
    void LeaveBreadcrumb(string breadcrumb);

    void Log(string message, string tag);

    void ShowConversation(TicketContext context);

    void ShowFAQs(TicketContext context);

    /// <summary>Answers in a later frame whether support has replied to a ticket; null when that is not known.</summary>
    void CheckForUpdates(Action<bool?> onAnswer);
}

/// <summary>What goes with a ticket besides the player's own words.</summary>
public sealed record TicketContext(IReadOnlyDictionary<string, string> Metadata, IReadOnlyDictionary<string, TicketField> Fields);

/// <summary>A custom field of a ticket, of the type "singleline" or "number".</summary>
public sealed record TicketField(string Type, string Value)
{
    public static TicketField Line(string? value) => new("singleline", value ?? "");

    public static TicketField Number(float value) => new("number", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
