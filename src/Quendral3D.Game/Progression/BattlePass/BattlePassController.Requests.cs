/*
 * Carries out pass requests against a local service and turns its answers into stored data,
 * rewards and events. The three claims share Settle, which stores the answer, grants the reward if
 * the code is OK and then calls back. A purchase and a fetch store their answers too, but raise
 * events instead of paying. Extras from chest videos take a separate path: they are paid and
 * forgotten in one save, either when the chest is done with or later from the kept record.
 */
namespace Quendral3D.Game.Progression;

// The local service answers at once, so every callback here runs before its call returns.
public sealed partial class BattlePassController
{
    private readonly BattlePassNetworkLocal _battlePassNetworkLocal = new();
    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(BattlePassController));

    private static RewardController Rewards => Controllers.RewardController;

    public void GetBattlePassEvent(Action<ReturnCodes, GetBattlePassEventResponseDTO>? onGetBattlePassEvent)
    {
        var answer = _battlePassNetworkLocal.GetBattlePassEventRequestDTO();
        Store("GetBattlePassEvent", answer);
        // Has to follow Store, since it measures progress from the pass data. Afterwards the seen
        // progress equals the current one, so the fetch itself doesn't show up as an advance.
        MarkProgressSeen();
        onGetBattlePassEvent?.Invoke(answer.Code, answer);
        OnBattlePassEventReceived?.Invoke();
    }

    /// <summary>
    /// The arguments are worked out in order before Settle runs: the service records the claim
    /// first, then the reward is calculated, still ahead of the answer being stored. The reward is
    /// therefore calculated for a refused claim too, but not granted.
    /// </summary>
    public void ClaimBattlePassFreeReward(int rewardIndex, Action<ReturnCodes, ClaimBattlePassFreeRewardResponseDTO>? onClaim) => Settle(
        nameof(ClaimBattlePassFreeReward),
        _battlePassNetworkLocal.ClaimBattlePassFreeReward(rewardIndex),
        Rewards.CalculateBattlePassFreeReward(rewardIndex),
        onClaim);

    public void ClaimBattlePassPremiumReward(int rewardIndex, Action<ReturnCodes, ClaimBattlePassPremiumRewardResponseDTO>? onClaim) =>
        Settle(
            nameof(ClaimBattlePassPremiumReward),
            _battlePassNetworkLocal.ClaimBattlePassPremiumReward(rewardIndex),
            Rewards.CalculateBattlePassPremiumReward(rewardIndex),
            onClaim);

    /// <summary>
    /// The bank has no tier index; the service and the reward calculation each work without one.
    /// </summary>
    public void ClaimBattlePassBonusBankReward(Action<ReturnCodes, ClaimBattlePassBonusBankRewardResponseDTO>? onClaim) => Settle(
        nameof(ClaimBattlePassBonusBankReward),
        _battlePassNetworkLocal.ClaimBattlePassBonusBankReward(),
        Rewards.CalculateBattlePassBonusBankReward(),
        onClaim);

    /// <summary>Opens the premium track; the store calls it when the purchase has gone through.</summary>
    public void InformBattlePassPurchase(Action<ReturnCodes, InformBattlePassPurchaseResponseDTO>? onInformBattlePassPurchase)
    {
        var answer = _battlePassNetworkLocal.InformBattlePassPurchase();
        Store(nameof(InformBattlePassPurchase), answer);
        // The caller hears before the event's subscribers do. Below, an answer that premium is
        // already owned counts as a success, so repeating the call for a paid pass still leads to
        // the unlock.
        onInformBattlePassPurchase?.Invoke(answer.Code, answer);
        if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyPurchasedBattlePassPremium)
            OnBattlePassPurchaseInformSuccess?.Invoke();
        else
            OnBattlePassPurchaseInformFail?.Invoke(answer.Code);
    }

    /// <summary>Grants a reward in the name of the pass and syncs.</summary>
    public void ClaimBattlePassReward(ItemRewards itemRewards)
    {
        // Reads the pass id from the stored data, so in a claim the answer must have been stored
        // before this.
        Rewards.ClaimBattlePassReward(itemRewards, Pass.battlePassId);
        LogSupport($"Battle Pass Reward Claimed. Gold: {itemRewards.GoldRewardAmount}");
        foreach (var booster in itemRewards.PowerUpRewardList)
            LogSupport($"Battle Pass Reward Claimed. Power Up Type: {booster.powerUpType} - Power Up Amount: {booster.powerUpAmount}");
        // Comes after the grant so that the sync covers the new reward.
        Controllers.SyncController.SyncNow();
    }

    /// <summary>Pays what the videos on an open chest added, and forgets them in the same save.</summary>
    public void ClaimBattlePassChestVideos(ItemRewards extras) => Prefs.SaveTogether(() =>
    {
        // Empty extras skip the grant, its logging and its sync, but the record is dropped all the
        // same.
        if (extras.HasRewards())
            ClaimBattlePassReward(extras);
        // Sharing a save with the payment matters: dropped earlier, the extras could be lost if
        // the game died in between; dropped later, they could be paid twice.
        BattlePassChestVideos.Forget();
    });

    /// <summary>Pays, once, the extras of a chest that the game was killed over before it paid them.</summary>
    public void ClaimBattlePassChestVideosLeftOver()
    {
        // Kept is null both when nothing was stored and when the stored text can't be read, and
        // then nothing is paid.
        if (BattlePassChestVideos.Kept is not { } kept)
            return;

        // The tier's reward is only logged, because it was paid with its claim. With 100 gold from
        // the tier and 50 from videos, both appear in the log and 50 is paid.
        LogSupport($"Battle Pass Chest Videos Left Over. Tier Gold: {kept.Tier.GoldRewardAmount} - Extra Gold: {kept.Extras.GoldRewardAmount}");
        ClaimBattlePassChestVideos(kept.Extras);
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(BattlePassController));

    /// <summary>
    /// The order counts: the data is stored first because the grant reads the pass id from it, and
    /// the callback comes last so that it sees the reward already paid. The callback runs for each
    /// code, while only an OK answer pays.
    /// </summary>
    private void Settle<TAnswer>(string operation, TAnswer answer, ItemRewards reward, Action<ReturnCodes, TAnswer>? onClaim)
        where TAnswer : BattlePassResponseDTO
    {
        LogSupport($"On{operation}RequestFinished. Return Code: {answer.Code}");
        Store(operation, answer);
        if (answer.IsOk)
            ClaimBattlePassReward(reward);
        onClaim?.Invoke(answer.Code, answer);
    }

    private void Store(string operation, BattlePassResponseDTO answer)
    {
        _logController.Log(VeskLogLevels.Warning, $"On{operation}RequestFinished Code -> {answer.Code}");
        // An answer without pass data replaces the stored data with an empty one, so later reads
        // never meet null from here.
        User.SetBattlePassData(answer.battlePassData ?? new());
    }
}
