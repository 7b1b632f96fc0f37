namespace Quendral3D.Platform;

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Message);
