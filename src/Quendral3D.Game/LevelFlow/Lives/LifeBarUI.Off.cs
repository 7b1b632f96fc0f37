/*
 * Shows a life pill reading "FULL", which neither method changes.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed class LifeBarUI() : Pill("icons/life", "FULL")
{
    public void SetLifeBarFreezeStatus(bool isFrozen) { }

    public void CollectInfiniteLife(int minutes) { }
}
