/*
 * Keeps the crown rush switched off: it is never available, and resetting or raising does nothing.
 */
namespace Quendral3D.Game.Events;

public sealed partial class CrownRushController
{
    public void ResetLaserRushTier() { }

    public void RaiseCrownRushTierFromSessionData() { }

    public bool IsCrownRushAvailable() => false;
}
