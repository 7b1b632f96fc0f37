namespace Quendral3D.Platform;

/// <summary>What one showing of an ad earned.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);
