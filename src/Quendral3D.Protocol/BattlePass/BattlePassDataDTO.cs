/*
 * Holds one player's pass as plain data, which BattlePassRules reads and changes in place, so
 * whoever holds the same object sees each claim and purchase. Tiers that were claimed are kept as
 * numbers in two separate lists, one for each track.
 */
namespace Quendral3D.Protocol;

/// <summary>The battle pass a player joined; an empty id means none.</summary>
public sealed class BattlePassDataDTO
{
    public string battlePassId = "";
    /// <summary>
    /// Tier thresholds are counted from this level: with 10 here, a tier that needs 6 levels opens
    /// at level 16.
    /// </summary>
    public int battlePassJoinLevel;
    public int battlePassPremiumPurchasedLevel;
    /// <summary>
    /// Stays 0 until the first bonus bank claim, then holds the player's level at the latest one.
    /// </summary>
    public int battlePassBonusBankRewardLastClaimLevel;
    public int endTimestamp;
    public int serverUpdateTimestamp;
    public bool isBattlePassPremiumPurchased;
    public List<int> battlePassClaimFreeRewardIndexes = [];
    public List<int> battlePassClaimPremiumRewardIndexes = [];

    public BattlePassDataDTO()
    {
    }

    /// <summary>
    /// Keeps the two lists it is given without copying them, and leaves serverUpdateTimestamp at 0.
    /// </summary>
    public BattlePassDataDTO(
        string battlePassId,
        int battlePassJoinLevel,
        int battlePassPremiumPurchasedLevel,
        int battlePassBonusBankRewardLastClaimLevel,
        int endTimestamp,
        bool isBattlePassPremiumPurchased,
        List<int> battlePassClaimFreeRewardIndexes,
        List<int> battlePassClaimPremiumRewardIndexes)
    {
        this.battlePassId = battlePassId;
        this.battlePassJoinLevel = battlePassJoinLevel;
        this.battlePassPremiumPurchasedLevel = battlePassPremiumPurchasedLevel;
        this.battlePassBonusBankRewardLastClaimLevel = battlePassBonusBankRewardLastClaimLevel;
        this.endTimestamp = endTimestamp;
        this.isBattlePassPremiumPurchased = isBattlePassPremiumPurchased;
        this.battlePassClaimFreeRewardIndexes = battlePassClaimFreeRewardIndexes;
        this.battlePassClaimPremiumRewardIndexes = battlePassClaimPremiumRewardIndexes;
    }
}
