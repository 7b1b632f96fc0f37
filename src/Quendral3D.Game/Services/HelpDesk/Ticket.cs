using System.Text.Json;

namespace Quendral3D.Game.Services;

/// <summary>One conversation with support, saved in the data folder from its first message on.</summary>
public sealed class Ticket(TicketContext context, string[] breadcrumbs, string[] debugLog)
{
    public const string Folder = "tickets";

    private const int MaxTickets = 50;

    private static readonly JsonSerializerOptions Readable = new(Json.Options)
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    private readonly List<Message> _messages = [];

    /// <summary>Null until a message has been saved.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Adds a message and saves the ticket; false when it could not be saved, and then the message is not added.</summary>
    public bool TryAdd(string text)
    {
        var message = new Message(Time.UtcNow.UtcDateTime, text);
        var contents = new Contents([.. _messages, message], context.Metadata, context.Fields, breadcrumbs, debugLog);
        try
        {
            string path = FilePath ?? NumberedFiles.Next(Folder, "ticket", ".json", MaxTickets);
            PrivateFile.Replace(path, JsonSerializer.Serialize(contents, Readable));
            FilePath = path;
            _messages.Add(message);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"The ticket could not be saved: {problem.Message}");
            return false;
        }
    }

    /// <summary>One message of the conversation.</summary>
    private sealed record Message(DateTime Time, string Text);

    /// <summary>What a ticket's file holds.</summary>
    private sealed record Contents(
        Message[] Messages, IReadOnlyDictionary<string, string> CustomMetadata, IReadOnlyDictionary<string, TicketField> Cifs,
        string[] Breadcrumbs, string[] DebugLog);
}
