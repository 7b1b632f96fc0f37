/*
 * Gathers links from the launch arguments and from an inbox folder into one waiting list, and
 * gives each to the listener of its kind. Another process calls Drop, which writes one file per
 * link; the routine begun in OnStart empties the folder about once a second. Both that routine and
 * Listen end in DeliverWaiting, so a link stays in the list until its kind has a listener.
 */
namespace Quendral3D.Platform;

/// <summary>Links from the command line, and those that later launches drop into the data folder while this game runs.</summary>
public sealed class DesktopLinks(IEnumerable<string> launchLinks) : Node, ILinks
{
    public const string Scheme = "quendral3d";

    private const string InviteHost = "invite";
    private const string InboxFolder = "links";
    private const string Extension = ".link";
    private const float PollSeconds = 1;

    private readonly List<string> _waiting = [.. launchLinks];
    private readonly Dictionary<LinkKind, Action<string>> _listeners = [];

    /// <summary>Leaves a link for the game that runs on a data folder.</summary>
    public static void Drop(string dataFolder, string link)
    {
        string inbox = Directory.CreateDirectory(Path.Combine(dataFolder, InboxFolder)).FullName;
        // A version 7 Guid starts with a timestamp, so the ordinal sort in EmptyInbox takes links
        // in the order of their making, to the millisecond.
        PrivateFile.Replace(Path.Combine(inbox, Guid.CreateVersion7() + Extension), link);
    }

    public void Listen(LinkKind kind, Action<string> onLink)
    {
        _listeners[kind] = onLink;
        DeliverWaiting();
    }

    /// <summary>No server resolves a link here, so the short one carries the deep link's query itself.</summary>
    public void Shorten(LinkComponents components, Action<string> onLink, Action<string> onError) => Inbox.Post(() =>
    {
        // A deep link ending in "?label=abc" gives the prefix followed by "?label=abc"; its host
        // and path are dropped.
        if (Uri.TryCreate(components.DeepLink, UriKind.Absolute, out var deepLink))
            onLink(components.DomainUriPrefix + deepLink.Query);
        else
            onError($"{components.DeepLink} is not a link.");
    });

    protected override void OnStart() => Run(WatchInbox());

    private static LinkKind KindOf(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri is { Scheme: Scheme, Host: InviteHost }
            ? LinkKind.Invite
            : LinkKind.Reward;

    private IEnumerator<Wait> WatchInbox()
    {
        while (true)
        {
            EmptyInbox();
            DeliverWaiting();
            yield return Wait.RealSeconds(PollSeconds);
        }
    }

    private void EmptyInbox()
    {
        string inbox = DataFolder.PathOf(InboxFolder);
        if (!Directory.Exists(inbox))
            return;

        try
        {
            foreach (string file in Directory.GetFiles(inbox, "*" + Extension).Order(StringComparer.Ordinal))
            {
                string link = File.ReadAllText(file);
                // Deleted before it is queued: if the deletion fails, the link is read again at
                // the next poll rather than delivered twice.
                File.Delete(file);
                _waiting.Add(link);
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"Cannot read the waiting links: {problem.Message}");
        }
    }

    private void DeliverWaiting()
    {
        // FindAll returns a new list, so removing from _waiting does not upset the loop.
        foreach (string link in _waiting.FindAll(link => _listeners.ContainsKey(KindOf(link))))
        {
            // Removed before the call, so that a listener that throws or calls Listen is not
            // handed this entry again.
            _waiting.Remove(link);
            _listeners[KindOf(link)](link);
        }
    }
}
