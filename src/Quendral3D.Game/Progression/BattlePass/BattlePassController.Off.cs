/*
 * Answers as if there were no pass: rewards are empty, checks are false, requests do nothing and
 * events are never raised. Callers can ask and subscribe as usual and need no special case.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class BattlePassController
{
    public ItemRewards GetAppropriateBattlePassFreeReward(int rewardIndex) => new();

    public ItemRewards GetAppropriateBattlePassPremiumReward(int rewardIndex) => new();

    public ItemRewards GetBattlePassBonusBankReward() => new();

    /// <summary>
    /// The callback runs before this returns and gets null for the answer, so it has to go by the
    /// code first.
    /// </summary>
    public void InformBattlePassPurchase(Action<ReturnCodes, InformBattlePassPurchaseResponseDTO?>? onInformBattlePassPurchase) =>
        onInformBattlePassPurchase?.Invoke(ReturnCodes.InternalServerError, null);

    /// <summary>
    /// The empty accessors drop each handler, so nothing is kept alive by a subscription and
    /// unsubscribing is harmless.
    /// </summary>
    public event Action? OnBattlePassEventFinish { add { } remove { } }

    public event Action? OnBattlePassPurchaseInformSuccess { add { } remove { } }

    public bool IsBattlePassPremiumPurchased() => false;

    public event Action? OnBattlePassEventReceived { add { } remove { } }

    public bool IsBattlePassAvailable() => false;

    public void RequestBattlePassEventIfNecessary() { }

    public bool ShouldShowBattlePassPopupAutomatic() => false;

    public void ShowBattlePassPopupAutomatic() { }
}
