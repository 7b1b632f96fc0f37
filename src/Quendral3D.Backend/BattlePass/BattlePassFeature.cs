/*
 * Routes battle pass calls to a BattlePassRules built afresh for each call from the player's pass
 * data, current level and the time of the call. Only the ranking update bypasses the rules and
 * sets the end timestamp on the player directly.
 */
using System.Globalization;

namespace Quendral3D.Backend;

/// <summary>Keeps the pass record and the premium mark. It never credits a reward: that arrives with the next upload.</summary>
internal static class BattlePassFeature
{
    public static void Register(Api api)
    {
        api.Map(BattlePassEndpoints.GetBattlePassEvent, GetBattlePassEvent);
        api.Map(
            BattlePassEndpoints.ClaimFreeReward,
            (call, request) => Rules(call).ClaimFreeReward(request.battlePassClaimFreeRewardIndex));
        api.Map(
            BattlePassEndpoints.ClaimPremiumReward,
            (call, request) => Rules(call).ClaimPremiumReward(request.battlePassClaimPremiumRewardIndex));
        api.Map(BattlePassEndpoints.ClaimBonusBank, (call, _) => Rules(call).ClaimBonusBankReward());
        api.Map(BattlePassEndpoints.InformPurchase, (call, _) => Rules(call).InformPurchase());
        api.Map(BattlePassEndpoints.UpdateUserInRankingServer, UpdateUserInRanking);
    }

    private static BattlePassRules Rules(Call call) => new(call.Player.data.battlePassData, call.Player.data.currentLevel, call.Now);

    private static GetBattlePassEventResponseDTO GetBattlePassEvent(Call call, GetBattlePassEventRequestDTO request)
    {
        var answer = Rules(call).GetBattlePassEvent();
        // Stores the pass data that the client is shown, so that later claims start from the same
        // record.
        call.Player.data.battlePassData = answer.battlePassData;
        return answer;
    }

    private static void UpdateUserInRanking(Call call, UpdateUserInRankingServerRequestDTO request)
    {
        // Stays 0 when the timestamp is null or empty, which is accepted and stored as 0.
        int end = 0;
        // NumberStyles.None allows digits alone, so "-5" and " 5" are refused, as is "2147483648",
        // which overflows an int.
        Refusal.Unless(
            string.IsNullOrEmpty(request.battlePassEndTimestamp)
                || int.TryParse(request.battlePassEndTimestamp, NumberStyles.None, CultureInfo.InvariantCulture, out end),
            ReturnCodes.MissingBattlePassVariables);
        call.Player.battlePassEndTimestamp = end;
    }
}
