namespace Quendral3D.Platform;

/// <summary>Tells where an install came from, and receives the events by which campaigns are judged.</summary>
public interface IAttributionService
{
    string SdkVersion { get; }

    void Start(AttributionConfig config);

    void TrackEvent(AttributionEvent trackedEvent);

    void TrackAdRevenue(AdRevenue revenue);
}

/// <summary>What the attribution service is started with.</summary>
public sealed record AttributionConfig(string AppToken, string Environment, string LogLevel, Action<AttributionData?> OnAttributionChanged);

/// <summary>An event known by its token; a purchase also carries its revenue and transaction.</summary>
public sealed record AttributionEvent(string Token, IReadOnlyDictionary<string, string>? CallbackParameters = null)
{
    public double? Revenue { get; init; }
    public string? Currency { get; init; }
    public string? TransactionId { get; init; }
}

/// <summary>What one showing of an ad earned.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);

/// <summary>Where an install came from; a text that is not known is empty.</summary>
public sealed record AttributionData
{
    public string TrackerName { get; init; } = "";
    public string TrackerToken { get; init; } = "";
    public string Network { get; init; } = "";
    public string Campaign { get; init; } = "";
    public string Adgroup { get; init; } = "";
    public string Creative { get; init; } = "";
    public string ClickLabel { get; init; } = "";
    public string CostType { get; init; } = "";
    public double? CostAmount { get; init; }
    public string CostCurrency { get; init; } = "";
}
