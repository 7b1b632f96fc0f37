namespace Quendral3D.Game.Store;

/// <summary>The part of a shop view that buys and claims, and keeps the view blocked until the outcome is known.</summary>
/// <param name="setBusy">Blocks or frees the view.</param>
/// <param name="onOffline">Called when the free gold is claimed without a connection.</param>
public sealed class ShopTill : Node
{
    private readonly Action<bool> _setBusy;
    private readonly Action _onOffline;
    private readonly MenuBarHold _bars;
    private bool _isPurchaseItemClicked;
    private FreeGoldRow? _claimingRow;

    /// <summary>Whether failure texts float while the game is paused.</summary>
    public bool FloatsInRealTime { get; init; }

    public ShopTill(Action<bool> setBusy, Action onOffline)
    {
        (_setBusy, _onOffline) = (setBusy, onOffline);
        _bars = new MenuBarHold(this);
    }

    /// <summary>Whether the till holds the menu's gold bar while gold is on its way; only the menu's own shop page does.</summary>
    public bool HoldsMenuGold { get; set; }

    public PriceButton ButtonFor(ProductTypes product) => new(product) { OnClick = () => Buy(product) };

    public void SetBusy(bool isBusy) => _setBusy(isBusy);

    /// <summary>Keeps the menu's gold bar at its old value until <see cref="ReleaseGold"/>, or until the till ends.</summary>
    public void HoldGold()
    {
        if (HoldsMenuGold)
            _bars.Hold(gold: true);
    }

    public void ReleaseGold() => _bars.Release();

    public void ClaimFreeGold(FreeGoldRow row)
    {
        if (!Controllers.NetworkController.IsNetworkConnected())
        {
            _onOffline();
            return;
        }

        SetBusy(true);
        HoldGold();
        _claimingRow = row;
        Controllers.FreeGoldController.ClaimFreeGold();
    }

    protected override void OnCreate()
    {
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemStarted += OnPurchaseItemStarted,
            () => Controllers.PurchaseController.OnPurchaseItemStarted -= OnPurchaseItemStarted);
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
            () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseItemFailed,
            () => Controllers.PurchaseController.OnPurchaseItemFailed -= OnPurchaseItemFailed);
        Subscribe(
            () => Controllers.FreeGoldController.OnFreeGoldClaimed += OnFreeGoldClaimComplete,
            () => Controllers.FreeGoldController.OnFreeGoldClaimed -= OnFreeGoldClaimComplete);
    }

    private void Buy(ProductTypes product)
    {
        SetBusy(true);
        _isPurchaseItemClicked = true;
        Controllers.PurchaseController.BuyProduct(product);
    }

    private void OnPurchaseItemStarted(ProductTypes productType)
    {
        if (_isPurchaseItemClicked)
            HoldGold();
    }

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        // Whoever else froze the bar for a purchase of their own still has coins to fly into it.
        if (_isPurchaseItemClicked)
            ReleaseGold();
        _isPurchaseItemClicked = false;
        SetBusy(false);
    }

    private void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        _isPurchaseItemClicked = false;
        SetBusy(false);
        ReleaseGold();
        StoreNotices.FloatFailure(reason, FloatsInRealTime);
    }

    private void OnFreeGoldClaimComplete(bool isClaimed)
    {
        if (_claimingRow is not { } row)
            return;

        _claimingRow = null;
        ReleaseGold();
        SetBusy(false);
        row.InitializeFreeGoldUI();
    }
}
