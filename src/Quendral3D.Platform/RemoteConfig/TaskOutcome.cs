namespace Quendral3D.Platform;

/// <summary>How a service's task ended.</summary>
public enum TaskOutcome { Completed, Cancelled, Faulted }
