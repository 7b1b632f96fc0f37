/*
 * Answers zero seconds to a full life and ignores each grant, keeping no state.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class LifeController
{
    public int CalculateTimestampToFullLife() => 0;

    public void EarnLife(int amount) { }

    public void InfiniteLifeWithoutFullLife(int minutes) { }

    public void InfiniteLifeWithFullLife(int minutes) { }
}
