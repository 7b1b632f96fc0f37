namespace Quendral3D.Game.Services;

/// <summary>Seconds to wait before the first, the second and every later interstitial of a run.</summary>
public sealed class InterstitialCooldownsDTO
{
    public int firstCooldown = 60;
    public int secondCooldown = 60;
    public int remainingCooldown = 60;
}
