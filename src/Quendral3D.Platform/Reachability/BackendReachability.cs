/*
 * Sends the same small request for as long as the caller runs Watch, and sorts each reply into a
 * status. Judge stores the status and raises StatusChanged only when it differs from the last one.
 */
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Probes the backend at once and then every few seconds.</summary>
public sealed class BackendReachability(IHttpClient http, string backendUrl) : IReachability
{
    private const int IntervalSeconds = 5;

    /// <summary>
    /// Both limits equal the interval, so a probe has given up by about the time the next one
    /// leaves.
    /// </summary>
    private readonly HttpCall _probe =
        new(HttpMethod.Get, backendUrl + Envelope.PingPath) { Timeouts = new(IntervalSeconds, IntervalSeconds) };

    public event Action<ReachabilityStatus>? StatusChanged;

    public ReachabilityStatus Status { get; private set; } = ReachabilityStatus.PendingVerification;

    public IEnumerator<Wait> Watch()
    {
        while (true)
        {
            http.Send(_probe, Judge);
            yield return Wait.RealSeconds(IntervalSeconds);
        }
    }

    private void Judge(HttpReply? reply)
    {
        // The order matters: a 404 is Error whatever its body, and only a 200 has its body
        // compared, where a foreign page gives Mismatch.
        var status = reply switch
        {
            null => ReachabilityStatus.Offline,
            { IsOk: false } => ReachabilityStatus.Error,
            { Body: Envelope.PingReply } => ReachabilityStatus.Verified,
            _ => ReachabilityStatus.Mismatch,
        };
        if (status == Status)
            return;

        Status = status;
        StatusChanged?.Invoke(status);
    }
}
