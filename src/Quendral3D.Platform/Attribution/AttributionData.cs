namespace Quendral3D.Platform;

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
