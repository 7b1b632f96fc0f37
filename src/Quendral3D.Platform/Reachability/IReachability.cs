namespace Quendral3D.Platform;

/// <summary>Tells whether the backend really answers, rather than whether there is a network link.</summary>
public interface IReachability
{
    event Action<ReachabilityStatus>? StatusChanged;

    ReachabilityStatus Status { get; }

    /// <summary>The routine that keeps the status fresh for as long as it runs.</summary>
    IEnumerator<Wait> Watch();
}
