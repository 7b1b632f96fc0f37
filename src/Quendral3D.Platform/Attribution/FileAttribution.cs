/*
 * Stands in for an attribution service with a local event file and a stored setting. Start reports
 * a source taken from the launch links, while the Track methods only append lines.
 */
namespace Quendral3D.Platform;

/// <summary>Appends attribution events to a file of JSON lines, and attributes each data folder once.</summary>
public sealed class FileAttribution(IEnumerable<string> launchLinks) : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private const string AttributedSetting = "AttributionReported";

    private readonly EventFile _file = new(FileName);

    public string SdkVersion => "local-1.0";

    public void Start(AttributionConfig config) => Inbox.Post(() =>
    {
        // A data folder that already has the setting gets no callback at all. The setting is
        // stored before the callback runs, so a callback that throws is not repeated at the next
        // start.
        if (Prefs.Has(AttributedSetting))
            return;
        Prefs.SetInt(AttributedSetting, 1);
        string? inviter = launchLinks.Select(InviteLinks.LabelOf).FirstOrDefault(label => label is not null);
        string source = inviter is null ? "Organic" : "Friend Invite";
        config.OnAttributionChanged(new AttributionData { TrackerName = source, Network = source, ClickLabel = inviter ?? "" });
    });

    /// <summary>
    /// Append drops null fields, so an event without revenue has no such key.
    /// </summary>
    public void TrackEvent(AttributionEvent trackedEvent) => _file.Append(
        ("token", trackedEvent.Token), ("parameters", trackedEvent.CallbackParameters), ("revenue", trackedEvent.Revenue),
        ("currency", trackedEvent.Currency), ("transactionId", trackedEvent.TransactionId));

    public void TrackAdRevenue(AdRevenue revenue) => _file.Append(("adRevenue", revenue));
}
