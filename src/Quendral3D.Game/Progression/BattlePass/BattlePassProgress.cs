using static Quendral3D.Protocol.BattlePassRules;

namespace Quendral3D.Game.Progression;

/// <summary>The tier that a player works towards, and the levels done for it; in the bonus bank, for its next payment.</summary>
public readonly record struct BattlePassProgress(int Tier, int Levels)
{
    public bool IsInBonusBank => Tier > TierCount;

    public int LevelsNeeded => IsInBonusBank ? BonusBankFrequency : LevelsToUnlock(Tier) - LevelsToUnlock(Tier - 1);

    public float Fraction => (float)Levels / Math.Max(1, LevelsNeeded);
}
