namespace Quendral3D.Game.Events;

/// <summary>One step of the booster's multiplier ladder and the gold it takes to reach it.</summary>
public sealed class BonusMultiplier
{
    public float multiplier;
    public int coinCost;
}
