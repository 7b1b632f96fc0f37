/*
 * Keeps the rules for filling, offering and selling the bank, while the amount itself lives in the
 * user record. Each win adds gold, and passing the buying minimum or the capacity sets a flag in
 * that record. A caller checks ShouldShowPiggyBankPopupAutomatic and then calls
 * ShowPiggyBankPopupAutomatic, which clears the flag and opens the popup. The popup reports back
 * through callbacks that raise this node's events, and the purchase event comes straight from the
 * purchase controller.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The piggy bank, which every won level fills a little and a purchase empties into the player's gold.</summary>
public sealed class PiggyBankController : Node
{
    public const int GoldPerWin = 50;

    private const int MinLevel = 5;
    private const int MinGoldToBuy = 300;
    private const int Capacity = 600;

    public event Action? OnPurchasePiggyBankStart;

    [Named]
    public event Action? OnPurchasePiggyBankSuccess;

    [Named]
    public event Action? OnPiggyBankPopupOpen;

    [Named]
    public event Action? OnPiggyBankPopupClose;

    /// <summary>Raised for every purchase of the bank, whether or not its popup is still open.</summary>
    public event Action? OnPiggyBankPurchased;

    private static UserController User => Controllers.UserController;

    public int GetAppropriatePiggyBankUnlockMinGold() => MinGoldToBuy;

    public int GetAppropriatePiggyBankUnlockMaxGold() => Capacity;

    public bool IsPiggyBankAvailable() => User.GetUserLevel() >= MinLevel;

    [Named]
    public bool IsPiggyBankFull() => IsPiggyBankAvailable() && User.GetPiggyBankCollectedGoldCount() >= Capacity;

    /// <summary>An amount in the bank as the player reads it.</summary>
    public string Describe(int gold) => gold >= Capacity ? "Full" : $"{gold}";

    public void IncreasePiggyBankCollectedGoldCount()
    {
        // Below level 5 a win adds nothing.
        if (!IsPiggyBankAvailable())
            return;

        // The clamp keeps the stored gold within 0 to 600: 580 becomes 600 rather than 630.
        int before = User.GetPiggyBankCollectedGoldCount(), after = Math.Clamp(before + GoldPerWin, 0, Capacity);
        User.SetPiggyBankCollectedGoldCount(after);
        if (!Crosses(MinGoldToBuy) && !Crosses(Capacity))
            return;

        // Reached only by the win that passes a mark: 250 to 300 and 550 to 600 do, 300 to 350
        // doesn't.
        User.SetIsAutomaticPiggyBankShowAvailable(true);
        if (!Controllers.SyncController.IsUserFullySynced())
            Controllers.SyncController.SyncNow();

        // True only when the mark lies above the old amount and not above the new one, so a bank
        // resting at 600 doesn't set the flag again.
        bool Crosses(int mark) => before < mark && after >= mark;
    }

    /// <summary>
    /// Waits while another popup is active; the flag stays set, so the offer comes at a later
    /// check.
    /// </summary>
    public bool ShouldShowPiggyBankPopupAutomatic() =>
        !Controllers.PopupController.IsPopupActive() && User.GetIsAutomaticPiggyBankShowAvailable();

    public void ShowPiggyBankPopupAutomatic()
    {
        // Cleared before opening, so each passed mark brings one automatic offer.
        User.SetIsAutomaticPiggyBankShowAvailable(false);
        ShowPiggyBankPopup();
    }

    /// <summary>
    /// The lambdas look up the events when they are called, so a listener that subscribes after the
    /// popup opened is still told.
    /// </summary>
    public void ShowPiggyBankPopup() => Controllers.PopupController.ShowPiggyBankPopup(new PiggyBankPopupArgs(
        () => OnPurchasePiggyBankStart?.Invoke(),
        () => OnPurchasePiggyBankSuccess?.Invoke(),
        () => OnPiggyBankPopupOpen?.Invoke(),
        () => OnPiggyBankPopupClose?.Invoke()));

    protected override void OnStart() => Subscribe(
        () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
        () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        if (productType == ProductTypes.PiggyBank)
            OnPiggyBankPurchased?.Invoke();
    }
}
