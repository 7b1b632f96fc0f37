namespace Quendral3D.Game.Progression;

/// <summary>The kinds of chest that the player opens.</summary>
public enum ChestTypes
{
    ReachLevel = 1,
    CollectStar = 2,
    BattlePassFree = 3,
    BattlePassPremium = 4,
}
