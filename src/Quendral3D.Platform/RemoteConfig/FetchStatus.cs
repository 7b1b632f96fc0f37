namespace Quendral3D.Platform;

/// <summary>How a fetch of the remote configuration went.</summary>
public enum FetchStatus { Success, Failure, Pending }
