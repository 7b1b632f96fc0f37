namespace Quendral3D.Platform;

/// <summary>One sighting of a billboard and what it earned.</summary>
public sealed record BillboardImpression(string PlacementId, string Currency, double NetRevenue);
