using static Quendral3D.Protocol.BattlePassRules;

namespace Quendral3D.Game.Progression;

/// <summary>The tier that a player works towards, and the levels done for it; in the bonus bank, for its next payment.</summary>
public readonly record struct BattlePassProgress(int Tier, int Levels)
{
    public bool IsInBonusBank => Tier > TierCount;

    public int LevelsNeeded => IsInBonusBank ? BonusBankFrequency : LevelsToUnlock(Tier) - LevelsToUnlock(Tier - 1);

    public float Fraction => (float)Levels / Math.Max(1, LevelsNeeded);
}

public sealed partial class BattlePassController
{
    public ItemRewards GetAppropriateBattlePassFreeReward(int rewardIndex) => BattlePassTiers.RewardOf(BattlePassTrack.Free, rewardIndex);

    public ItemRewards GetAppropriateBattlePassPremiumReward(int rewardIndex) =>
        BattlePassTiers.RewardOf(BattlePassTrack.Premium, rewardIndex);

    public ItemRewards GetBattlePassBonusBankReward() => BattlePassTiers.BonusBankReward;

    public int GetBattlePassTotalRewardCount() => BonusBankTier;

    /// <summary>The levels that one tier takes by itself; 0 for what is not a tier.</summary>
    [Named]
    public int GetAppropriateBattlePassUnlockRewardFrequency(int rewardIndex) =>
        IsTier(rewardIndex) ? LevelsToUnlock(rewardIndex) - LevelsToUnlock(rewardIndex - 1) : 0;

    [Named]
    public int GetAppropriateBattlePassUnlockRewardIncrementalFrequency(int rewardIndex) => LevelsToUnlock(rewardIndex);

    [Named]
    public int GetCurrentBattlePassBonusBankRewardIndex() => IsUserJoinedBattlePass() ? BonusBankTier : 0;

    public bool IsInAppBattlePassReward(int rewardIndex) => rewardIndex == ActivationTier;

    public bool IsChestBattlePassReward(int rewardIndex) => BattlePassTiers.IsChest(rewardIndex);

    public bool IsBonusBankBattlePassReward(int rewardIndex) => rewardIndex == BonusBankTier;

    public bool IsBonusBankUnlocked(int rewardIndex) => IsUserJoinedBattlePass() && rewardIndex > TierCount;

    public bool IsBonusBankClaimable() => GetCurrentBattlePassBonusBankRewardIndexProgress() >= BonusBankFrequency;

    public bool IsBattlePassAllFreeRewardsClaimed() => IsUserJoinedBattlePass() && Pass.battlePassClaimFreeRewardIndexes.Count >= TierCount;

    [Named]
    public bool IsBattlePassAllPremiumRewardsClaimed() =>
        IsUserJoinedBattlePass() && Pass.battlePassClaimPremiumRewardIndexes.Count >= TierCount;

    /// <summary>The levels gained since joining.</summary>
    public int GetCurrentBattlePassUserLevelProgress() =>
        IsUserJoinedBattlePass() ? Math.Max(0, User.GetUserLevel() - Pass.battlePassJoinLevel) : 0;

    /// <summary>The tier being worked towards, from 2 up to the bonus bank; 0 without a pass.</summary>
    public int GetCurrentBattlePassRewardIndex()
    {
        int gained = GetCurrentBattlePassUserLevelProgress();
        return IsUserJoinedBattlePass() ? Enumerable.Range(1, TierCount).Count(tier => LevelsToUnlock(tier) <= gained) + 1 : 0;
    }

    /// <summary>The levels done towards the current tier; 0 in the bonus bank.</summary>
    public int GetCurrentBattlePassUserIndexProgress()
    {
        int tier = GetCurrentBattlePassRewardIndex();
        return IsTier(tier) ? GetCurrentBattlePassUserLevelProgress() - LevelsToUnlock(tier - 1) : 0;
    }

    /// <summary>The levels gained since the last tier unlocked or the bank was last claimed, up to those that one payment takes.</summary>
    public int GetCurrentBattlePassBonusBankRewardIndexProgress()
    {
        if (!IsBonusBankUnlocked(GetCurrentBattlePassRewardIndex()))
            return 0;

        int countsFrom = Math.Max(Pass.battlePassJoinLevel + LevelsToUnlock(TierCount), Pass.battlePassBonusBankRewardLastClaimLevel);
        return Math.Clamp(User.GetUserLevel() - countsFrom, 0, BonusBankFrequency);
    }

    public BattlePassProgress GetProgress()
    {
        int tier = GetCurrentBattlePassRewardIndex();
        return new(
            tier, IsBonusBankUnlocked(tier) ? GetCurrentBattlePassBonusBankRewardIndexProgress() : GetCurrentBattlePassUserIndexProgress());
    }

    /// <summary>Where the player stood at the last <see cref="MarkProgressSeen"/>; an impossible value counts as no change.</summary>
    public BattlePassProgress GetSeenProgress()
    {
        var current = GetProgress();
        var seen = new BattlePassProgress(User.GetBattlePassPreviousRewardIndex(), User.GetBattlePassPreviousUserIndexProgress());
        if (seen.Tier <= ActivationTier || seen.Tier > current.Tier)
            return current;
        return seen.IsInBonusBank ? seen with { Levels = Math.Min(seen.Levels, current.Levels) } : seen;
    }

    public void MarkProgressSeen()
    {
        var (tier, levels) = GetProgress();
        User.SetBattlePassPreviousRewardIndex(tier);
        User.SetBattlePassPreviousUserIndexProgress(levels);
    }
}
