namespace Quendral3D.Platform;

/// <summary>One loaded ad; its revenue is in US dollars.</summary>
public sealed record MediationAd(string AdUnitId, AdFormat Format, string NetworkName, string CreativeIdentifier, double Revenue)
{
    public string Placement { get; init; } = "";
}
