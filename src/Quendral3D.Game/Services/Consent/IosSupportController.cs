/*
 * Decides whether the tracking prompt is due and reports the answer as an event. A status that is
 * already settled is reported at once; otherwise the platform is asked, and it answers through
 * OnATTRequestResponse.
 */
namespace Quendral3D.Game.Services;

/// <summary>Asks for the player's consent to tracking on platforms that require it.</summary>
public sealed class IosSupportController : Node
{
    [Named]
    public event Action? OnATTRequestStarted;

    [Named]
    public event Action<ATTStatus>? OnATTResponseReceived;

    public bool IsATTFlowAvailable() => VeskATTExtension.IsATTFlowAvailable();

    public ATTStatus GetCurrentAttStatus() =>
        (ATTStatus)VeskATTExtension.GetATTStatus() is var status && Enum.IsDefined(status) ? status : ATTStatus.NotAvailable;

    public bool ShouldRequestAuthorizationTracking() => Controllers.ConfigController.IsIosATTFlowActive && IsATTFlowAvailable();

    public void RequestAuthorizationTrackingIfNecessary()
    {
        // No event is raised in this case, so a caller that waits for a response must check
        // ShouldRequestAuthorizationTracking first.
        if (!ShouldRequestAuthorizationTracking())
            return;
        var status = (ATTStatus)VeskATTExtension.GetATTStatus();
        if (status != ATTStatus.NotDetermined)
        {
            OnATTResponseReceived.SafeInvoke(status);
            return;
        }

        OnATTRequestStarted.SafeInvoke();
        VeskATTExtension.RequestATTPermission(Name, nameof(OnATTRequestResponse));
    }

    /// <summary>
    /// Called by name with the status as text: "3" becomes Authorized, and text that is no number
    /// NotAvailable.
    /// </summary>
    [Named]
    public void OnATTRequestResponse(string attStatus) =>
        OnATTResponseReceived.SafeInvoke(int.TryParse(attStatus, out int status) ? (ATTStatus)status : ATTStatus.NotAvailable);
}
