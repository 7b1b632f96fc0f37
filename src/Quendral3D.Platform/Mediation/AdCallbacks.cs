namespace Quendral3D.Platform;

/// <summary>The listeners of one ad format. Each is given the ad unit id first.</summary>
public sealed class AdCallbacks
{
    public Action<string, MediationAd?>? Loaded { get; set; }
    public Action<string, AdError>? LoadFailed { get; set; }
    public Action<string, MediationAd?>? Displayed { get; set; }
    public Action<string, AdError>? DisplayFailed { get; set; }
    public Action<string, MediationAd?>? RevenuePaid { get; set; }
    public Action<string, MediationAd?>? RewardReceived { get; set; }
    public Action<string, MediationAd?>? Hidden { get; set; }

    public void Clear() => (Loaded, LoadFailed, Displayed, DisplayFailed, RevenuePaid, RewardReceived, Hidden) =
        (null, null, null, null, null, null, null);
}
