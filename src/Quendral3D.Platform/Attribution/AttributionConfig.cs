namespace Quendral3D.Platform;

/// <summary>What the attribution service is started with.</summary>
public sealed record AttributionConfig(string AppToken, string Environment, string LogLevel, Action<AttributionData?> OnAttributionChanged);
