namespace Quendral3D.Platform;

/// <summary>How far a probe got: nowhere, not back yet, to an error, to some other server, or to ours.</summary>
public enum ReachabilityStatus { Offline, PendingVerification, Error, Mismatch, Verified }
