namespace Quendral3D.Platform;

/// <summary>Why a fetch of the remote configuration failed.</summary>
public enum FetchFailureReason { None, Throttled, Other }
