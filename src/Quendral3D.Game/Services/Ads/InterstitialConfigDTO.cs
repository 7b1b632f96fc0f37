namespace Quendral3D.Game.Services;

/// <summary>The places where an interstitial may be shown.</summary>
public sealed class InterstitialConfigDTO
{
    /// <summary>Null when the configuration names none, which keeps the default placements.</summary>
    public List<InterstitialPlacementConfig>? placements;
}
