namespace Quendral3D.Game.LevelFlow;

public sealed partial class LifeController
{
    public int CalculateTimestampToFullLife() => 0;
}
