namespace Quendral3D.Game.Services;

/// <summary>The rules of one interstitial placement.</summary>
public sealed class InterstitialPlacementConfig
{
    public string placementType = "";
    public bool enabled;
    public int unlockLevel;
    public bool useGlobalCooldown;

    /// <summary>Least seconds since this placement's own last request.</summary>
    public int localCooldown;
}
