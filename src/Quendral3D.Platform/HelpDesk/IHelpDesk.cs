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
