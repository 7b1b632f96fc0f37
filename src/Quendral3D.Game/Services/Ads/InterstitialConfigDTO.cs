namespace Quendral3D.Game.Services;

/// <summary>The places where an interstitial may be shown.</summary>
public sealed class InterstitialConfigDTO
{
    /// <summary>Null when the configuration names none, which keeps the default placements.</summary>
    public List<InterstitialPlacementConfig>? placements;
}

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

/// <summary>Seconds to wait before the first, the second and every later interstitial of a run.</summary>
public sealed class InterstitialCooldownsDTO
{
    public int firstCooldown = 60;
    public int secondCooldown = 60;
    public int remainingCooldown = 60;
}
