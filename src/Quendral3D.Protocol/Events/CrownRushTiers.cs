namespace Quendral3D.Protocol;

/// <summary>How far a player has climbed in the crown rush.</summary>
public enum CrownRushTiers
{
    None = 0,
    Tier1 = 1,
    Tier2 = 2,
    Tier3 = 3,
}
