/*
 * Sends the pass requests in two ways. The joining, claiming and purchase calls go through Send
 * with a typed endpoint and give the answer to the caller's callback. The ranking update and the
 * guild message go through SendAndForget, which only logs the reply, so their callers never learn
 * the outcome.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    [Named]
    public void GetBattlePassEventRequest(Action<GetBattlePassEventResponseDTO>? onComplete) =>
        Send(BattlePassEndpoints.GetBattlePassEvent, new(), onComplete);

    /// <summary>
    /// The index is a tier as in the reward table, from 1, and not the number drawn on the row. It
    /// is sent as given, without a range check.
    /// </summary>
    [Named]
    public void ClaimBattlePassFreeRewardRequest(int index, Action<ClaimBattlePassFreeRewardResponseDTO>? onComplete) =>
        Send(BattlePassEndpoints.ClaimFreeReward, new() { battlePassClaimFreeRewardIndex = index }, onComplete);

    [Named]
    public void ClaimBattlePassPremiumRewardRequest(int index, Action<ClaimBattlePassPremiumRewardResponseDTO>? onComplete) =>
        Send(BattlePassEndpoints.ClaimPremiumReward, new() { battlePassClaimPremiumRewardIndex = index }, onComplete);

    [Named]
    public void ClaimBattlePassBonusBankRewardRequest(Action<ClaimBattlePassBonusBankRewardResponseDTO>? onComplete) =>
        Send(BattlePassEndpoints.ClaimBonusBank, new(), onComplete);

    [Named]
    public void InformBattlePassPurchaseRequest(Action<InformBattlePassPurchaseResponseDTO>? onComplete) =>
        Send(BattlePassEndpoints.InformPurchase, new(), onComplete);

    /// <param name="endTimestamp">The end of the premium pass in decimal seconds, or empty for none.</param>
    public void UpdateUserInRankingServer(string endTimestamp) => SendAndForget(
        PrepareAppRequest(BattlePassEndpoints.UpdateUserInRankingServer, new() { battlePassEndTimestamp = endTimestamp }),
        _ => "Updated user in ranking server");

    /// <summary>
    /// Takes the help data as text already written to JSON, and places it in the request as a
    /// string.
    /// </summary>
    public void BroadcastBattlePassHelpMessage(string guildId, string helpData)
    {
        _logController.Log($"sending battle pass help request {guildId} : {helpData}");
        SendAndForget(
            PrepareAppRequest(GuildEndpoints.BroadcastBattlePassHelp, new() { guildId = guildId, battlePassHelpData = helpData }),
            body => $"battle pass help response : {body}");
    }

    private void SendAndForget(HttpCall call, Func<string?, string> describeReply) => Send(call, reply =>
    {
        // A reply that fails the check adds no line here. The body can still be null, which the
        // describing function has to accept.
        if (CheckResponseValid(reply))
            _logController.Log(describeReply(reply?.Body));
    });
}
