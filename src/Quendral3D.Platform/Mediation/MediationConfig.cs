namespace Quendral3D.Platform;

/// <summary>What the mediation service is started with.</summary>
public sealed record MediationConfig(string SdkKey, IReadOnlyDictionary<string, string> ExtraParameters, IReadOnlyList<string> Keywords);
