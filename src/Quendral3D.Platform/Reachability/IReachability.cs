namespace Quendral3D.Platform;

/// <summary>How far a probe got: nowhere, not back yet, to an error, to some other server, or to ours.</summary>
public enum ReachabilityStatus { Offline, PendingVerification, Error, Mismatch, Verified }

/// <summary>Tells whether the backend really answers, rather than whether there is a network link.</summary>
public interface IReachability
{
    event Action<ReachabilityStatus>? StatusChanged;

    ReachabilityStatus Status { get; }

    /// <summary>The routine that keeps the status fresh for as long as it runs.</summary>
    IEnumerator<Wait> Watch();
}
