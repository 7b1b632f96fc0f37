namespace Quendral3D.Game.Events;

/// <summary>Beams triples off a fresh board for a player on a crown rush.</summary>
public sealed class CrownRushUfoController : Node
{
    public void PrepareCrownRushUfo() { }

    public void StartUseCrownRushUfo(int crownRushTier, Action onComplete) => onComplete();

    public void DestroyCrownRushUfo() { }
}
