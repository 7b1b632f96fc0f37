/*
 * Keeps recent breadcrumbs and log lines in memory and opens the support window on a ticket that
 * carries them.
 */
namespace Quendral3D.Game.Services;

/// <summary>The desktop's help desk: an overlay with answers, and a conversation that is saved as a file and goes nowhere.</summary>
public sealed class LocalHelpDesk : IHelpDesk
{
    private const int KeptLines = 50;

    private readonly Queue<string> _breadcrumbs = new();
    private readonly Queue<string> _debugLog = new();

    public void LeaveBreadcrumb(string breadcrumb) => Keep(_breadcrumbs, breadcrumb);

    public void Log(string message, string tag) => Keep(_debugLog, $"{tag}: {message}");

    public void ShowConversation(TicketContext context) => Open(context).ShowConversation();

    public void ShowFAQs(TicketContext context) => Open(context).ShowFAQs();

    public void CheckForUpdates(Action<bool?> onAnswer) => Inbox.Post(() => onAnswer(false));

    /// <summary>
    /// Drops the oldest line when the 51st arrives.
    /// </summary>
    private static void Keep(Queue<string> lines, string line)
    {
        lines.Enqueue(line);
        if (lines.Count > KeptLines)
            lines.Dequeue();
    }

    private HelpDeskOverlay Open(TicketContext context)
    {
        // An overlay that is still open gives way to the new one.
        Scenes.Find<HelpDeskOverlay>()?.Destroy();
        // The spreads copy both queues, so lines kept later do not reach this ticket.
        return Scenes.Persistent.Add(new HelpDeskOverlay(new Ticket(context, [.. _breadcrumbs], [.. _debugLog])));
    }
}
