/*
 * Answers each pass request from the player's own record. An operation builds a rules object from
 * that record, the user level and the server time, and lets it decide. Around the decision the
 * methods add the side effects: a sync, the pass end sent to the ranking server, a log line for a
 * granted tier claim, and a message to the guild after a purchase.
 */
using System.Globalization;

namespace Quendral3D.Game.Progression;

/// <summary>Answers the pass operations on the device, as a server would. The changed record travels with the next sync.</summary>
public sealed class BattlePassNetworkLocal
{
    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(BattlePassNetworkLocal));

    private static UserController User => Controllers.UserController;

    private static BattlePassDataDTO Pass => User.GetBattlePassData();

    /// <summary>
    /// Built anew on each read, with the clock read again, so keep it in a local when several steps
    /// must rest on one moment, as the join does.
    /// </summary>
    private static BattlePassRules Rules => new(Pass, User.GetUserLevel(), Controllers.TimeController.GetServerUTCTimestamp());

    /// <summary>The running pass, or a newly joined one, which the caller has to store.</summary>
    public GetBattlePassEventResponseDTO GetBattlePassEventRequestDTO()
    {
        var rules = Rules;
        if (!rules.IsRunning)
        {
            // The empty end tells the ranking server that no premium pass is held. Both calls run
            // before the new pass is made, and the caller stores that pass only after this method
            // returns.
            Controllers.NetworkController.UpdateUserInRankingServer("");
            Controllers.SyncController.SyncNow();
        }

        return rules.GetBattlePassEvent();
    }

    public ClaimBattlePassFreeRewardResponseDTO ClaimBattlePassFreeReward(int battlePassClaimFreeRewardIndex) =>
        Logged(Rules.ClaimFreeReward(battlePassClaimFreeRewardIndex), BattlePassTrack.Free, battlePassClaimFreeRewardIndex);

    public ClaimBattlePassPremiumRewardResponseDTO ClaimBattlePassPremiumReward(int battlePassClaimPremiumRewardIndex) =>
        Logged(Rules.ClaimPremiumReward(battlePassClaimPremiumRewardIndex), BattlePassTrack.Premium, battlePassClaimPremiumRewardIndex);

    public ClaimBattlePassBonusBankRewardResponseDTO ClaimBattlePassBonusBankReward() => Rules.ClaimBonusBankReward();

    public InformBattlePassPurchaseResponseDTO InformBattlePassPurchase()
    {
        var answer = Rules.InformPurchase();
        string end = Pass.endTimestamp.ToString(CultureInfo.InvariantCulture);
        if (answer.IsOk)
            Controllers.SyncController.SyncNow();
        // An already purchased pass sends its end to the ranking server again, but the sync and
        // the team message depend on IsOk alone.
        if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyPurchasedBattlePassPremium)
            Controllers.NetworkController.UpdateUserInRankingServer(end);
        // The pattern fails for a null guild id as well as an empty one, so a player without a
        // guild sends nothing.
        if (answer.IsOk && User.GetGuildData().guildId is { Length: > 0 } guildId)
            TellTeam(guildId, end);
        return answer;
    }

    private static void TellTeam(string guildId, string end)
    {
        var help = new BattlePassHelpData
        {
            senderId = User.GetUserId(),
            senderName = User.GetNickname(),
            battlePassId = Pass.battlePassId,
            battlePassEndTimestamp = end,
        };
        Controllers.NetworkController.BroadcastBattlePassHelpMessage(guildId, Json.Write(help));
    }

    private TAnswer Logged<TAnswer>(TAnswer answer, BattlePassTrack track, int tier)
        where TAnswer : BattlePassResponseDTO
    {
        if (answer.IsOk)
        {
            _logController.Log(
                $"Claim Battle Pass {track} Reward -> Battle Pass Id: {Pass.battlePassId}"
                + $" - Battle Pass Claim {track} Reward Index: {tier}");
        }

        return answer;
    }
}
