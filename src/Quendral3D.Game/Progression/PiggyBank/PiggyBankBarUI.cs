/*
 * Links the menu's piggy button to the bank: a click opens the bank's popup, and the caption and
 * badge follow the collected gold. When a purchase starts, ShowGold notes the amount in _gold and
 * the bars are held. A completed purchase plays that noted amount into the gold bar, while a
 * failed one releases the hold.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The menu's piggy button, which also plays a bought bank into the gold bar.</summary>
public sealed class PiggyBankBarUI : SideBar
{
    private readonly MenuBarHold _bars;
    private int _gold;

    public PiggyBankBarUI() : base("icons/piggy", Palette.Teal)
    {
        OnClick = OnPiggyBankButtonClicked;
        _bars = new MenuBarHold(this);
    }

    private static PiggyBankController Bank => Controllers.PiggyBankController;

    public void SetPiggyBankStatus(bool status) => Active = status;

    public void OnPiggyBankButtonClicked()
    {
        Bank.ShowPiggyBankPopup();
    }

    protected override void OnStart()
    {
        ShowGold();
        Subscribe(
            () => Bank.OnPurchasePiggyBankStart += OnPurchasePiggyBankStart,
            () => Bank.OnPurchasePiggyBankStart -= OnPurchasePiggyBankStart);
        Subscribe(
            () => Bank.OnPiggyBankPurchased += OnPiggyBankPurchased,
            () => Bank.OnPiggyBankPurchased -= OnPiggyBankPurchased);
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseItemFailed,
            () => Controllers.PurchaseController.OnPurchaseItemFailed -= OnPurchaseItemFailed);
    }

    private void ShowGold()
    {
        _gold = Controllers.UserController.GetPiggyBankCollectedGoldCount();
        (Caption, Badge.Active) = (Bank.Describe(_gold), _gold >= Bank.GetAppropriatePiggyBankUnlockMinGold());
    }

    private void OnPurchasePiggyBankStart()
    {
        // Notes the amount while the bank is still full; OnPiggyBankPurchased plays this number
        // after the purchase has emptied it.
        ShowGold();
        _bars.Hold(gold: true);
    }

    private void OnPiggyBankPurchased()
    {
        // Must come before ShowGold, which overwrites _gold with what the bank holds now.
        _bars.Collect(_gold);
        ShowGold();
    }

    /// <summary>
    /// The event names no product, so this also runs when the purchase of something else fails.
    /// </summary>
    private void OnPurchaseItemFailed(PurchaseFailureReason reason) => _bars.Release();
}
