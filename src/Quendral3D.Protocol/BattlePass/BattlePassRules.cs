/*
 * Decides whether a player may join, claim from or buy a battle pass, given the pass, the player's
 * level and the time. Claims and purchases go through Judge, which refuses a missing or finished
 * pass before it runs the operation's own check, then wraps the return code and the pass in the
 * answer. Accepted operations write to the pass object itself, so the caller must store it
 * afterwards. A newly joined pass is only returned: this instance keeps judging the one it was
 * built with.
 */
using System.Globalization;

namespace Quendral3D.Protocol;

/// <summary>
/// Judges the operations on one player's pass at one moment, for game and backend alike. An accepted one changes the record in place.
/// </summary>
/// <param name="now">Unix seconds on the server's clock.</param>
public sealed class BattlePassRules(BattlePassDataDTO? pass, int level, int now)
{
    public const int DurationSeconds = 30 * 24 * 3600;
    public const int ActivationTier = 1;
    public const int TierCount = 31;
    /// <summary>
    /// Comes to 32, one past the last tier, so IsTier rejects it and LevelsToUnlock gives 0 for it.
    /// </summary>
    public const int BonusBankTier = TierCount + 1;
    public const int BonusBankFrequency = 15;

    /// <summary>
    /// Needs exactly TierCount entries in rising order, indexed by tier minus 1: tier 1 opens at
    /// once, tier 5 after 6 levels and tier 31 after 198.
    /// </summary>
    private static readonly int[] Thresholds =
    [
        0, 1, 2, 4, 6, 9, 12, 16, 20, 24, 29, 34, 39, 44, 50, 56, 62, 68, 75, 82, 89, 97, 105, 114, 123, 133, 144, 156, 169, 183, 198,
    ];

    /// <summary>
    /// False for a null pass, because a comparison with null is false, and false from the very
    /// second of endTimestamp on.
    /// </summary>
    public bool IsRunning => now < pass?.endTimestamp;

    public static bool IsTier(int tier) => tier is >= 1 and <= TierCount;

    /// <summary>The levels to gain after joining before a tier unlocks; 0 for what is not a tier.</summary>
    public static int LevelsToUnlock(int tier) => IsTier(tier) ? Thresholds[tier - 1] : 0;

    /// <summary>The running pass, or else a new one, which the caller has to store.</summary>
    public GetBattlePassEventResponseDTO GetBattlePassEvent() =>
        new() { serverReturnCode = (int)ReturnCodes.OK, battlePassData = IsRunning ? pass : JoinBattlePass() };

    public ClaimBattlePassFreeRewardResponseDTO ClaimFreeReward(int tier)
    {
        var answer = Judge<ClaimBattlePassFreeRewardResponseDTO>(running => Claim(running, running.battlePassClaimFreeRewardIndexes, tier));
        // Tiers start at 1, so 0 marks a refused claim.
        answer.battlePassLastClaimFreeRewardIndex = answer.IsOk ? tier : 0;
        return answer;
    }

    public ClaimBattlePassPremiumRewardResponseDTO ClaimPremiumReward(int tier)
    {
        var answer = Judge<ClaimBattlePassPremiumRewardResponseDTO>(running => running.isBattlePassPremiumPurchased
            ? Claim(running, running.battlePassClaimPremiumRewardIndexes, tier)
            : ReturnCodes.NotPurchasedBattlePassPremium);
        answer.battlePassLastClaimPremiumRewardIndex = answer.IsOk ? tier : 0;
        return answer;
    }

    public ClaimBattlePassBonusBankRewardResponseDTO ClaimBonusBankReward() => Judge<ClaimBattlePassBonusBankRewardResponseDTO>(running =>
    {
        if (!running.isBattlePassPremiumPurchased)
            return ReturnCodes.NotPurchasedBattlePassPremium;
        // The bank opens with the last tier and then again after 15 more levels: a claim at level
        // 210 allows the next at 225. A new pass starts from 0, so only the tier condition holds
        // back the first claim.
        if (!IsUnlocked(running, TierCount) || level < running.battlePassBonusBankRewardLastClaimLevel + BonusBankFrequency)
            return ReturnCodes.InvalidBattlePassRewardIndex;

        running.battlePassBonusBankRewardLastClaimLevel = level;
        return ReturnCodes.OK;
    });

    public InformBattlePassPurchaseResponseDTO InformPurchase() => Judge<InformBattlePassPurchaseResponseDTO>(running =>
    {
        // The purchase itself counts as the claim of tier 1, so a later ClaimPremiumReward(1)
        // answers AlreadyClaimedBattlePassReward. The check keeps a repeated notice from adding
        // the tier twice.
        if (!running.battlePassClaimPremiumRewardIndexes.Contains(ActivationTier))
            running.battlePassClaimPremiumRewardIndexes.Add(ActivationTier);
        running.battlePassPremiumPurchasedLevel = level;
        if (running.isBattlePassPremiumPurchased)
            return ReturnCodes.AlreadyPurchasedBattlePassPremium;

        running.isBattlePassPremiumPurchased = true;
        return ReturnCodes.OK;
    });

    /// <summary>
    /// The id carries the UTC date of joining, so passes joined on the same UTC day share it; the
    /// invariant culture keeps its format the same on every device.
    /// </summary>
    private BattlePassDataDTO JoinBattlePass() => new()
    {
        battlePassId = "battle_pass_" + DateTimeOffset.FromUnixTimeSeconds(now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        battlePassJoinLevel = level,
        endTimestamp = now + DurationSeconds,
    };

    private TAnswer Judge<TAnswer>(Func<BattlePassDataDTO, ReturnCodes> whileRunning)
        where TAnswer : BattlePassResponseDTO, new()
    {
        // Null has to be tested first, since IsRunning is false for it too and the answer would
        // then be that the pass has finished.
        var code = pass is null ? ReturnCodes.NotJoinedBattlePass : IsRunning ? whileRunning(pass) : ReturnCodes.AlreadyFinishedBattlePass;
        return new() { serverReturnCode = (int)code, battlePassData = pass };
    }

    private ReturnCodes Claim(BattlePassDataDTO running, List<int> claimedTiers, int tier)
    {
        // Comes before the range and level checks, so a tier already in the list is reported as
        // claimed whatever the player's level.
        if (claimedTiers.Contains(tier))
            return ReturnCodes.AlreadyClaimedBattlePassReward;
        if (!IsTier(tier) || !IsUnlocked(running, tier))
            return ReturnCodes.InvalidBattlePassRewardIndex;

        claimedTiers.Add(tier);
        return ReturnCodes.OK;
    }

    private bool IsUnlocked(BattlePassDataDTO running, int tier) => level >= running.battlePassJoinLevel + LevelsToUnlock(tier);
}
