namespace Quendral3D.Game.Store;

/// <summary>The part of a shop view that buys and claims, and keeps the view blocked until the outcome is known.</summary>
/// <param name="setBusy">Blocks or frees the view.</param>
/// <param name="onOffline">Called when the free gold is claimed without a connection.</param>
public sealed class ShopTill(Action<bool> setBusy, Action onOffline) : Node
{
    private bool _isPurchaseItemClicked;
    private FreeGoldRow? _claimingRow;

    /// <summary>Whether failure texts float while the game is paused.</summary>
    public bool FloatsInRealTime { get; init; }

    /// <summary>The menu's gold bar, for the one view that drives it.</summary>
    public GoldBarUI? GoldBar { get; set; }

    public PriceButton ButtonFor(ProductTypes product) => new(product) { OnClick = () => Buy(product) };

    public void SetBusy(bool isBusy) => setBusy(isBusy);

    public void ClaimFreeGold(FreeGoldRow row)
    {
        if (!Controllers.NetworkController.IsNetworkConnected())
        {
            onOffline();
            return;
        }

        SetBusy(true);
        GoldBar?.SetGoldBarFreezeStatus(true);
        _claimingRow = row;
        Controllers.FreeGoldController.ClaimFreeGold();
    }

    protected override void OnCreate()
    {
        Controllers.PurchaseController.OnPurchaseItemStarted += OnPurchaseItemStarted;
        Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed;
        Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseItemFailed;
        Controllers.FreeGoldController.OnFreeGoldClaimed += OnFreeGoldClaimComplete;
    }

    protected override void OnDestroy()
    {
        Controllers.PurchaseController.OnPurchaseItemStarted -= OnPurchaseItemStarted;
        Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed;
        Controllers.PurchaseController.OnPurchaseItemFailed -= OnPurchaseItemFailed;
        Controllers.FreeGoldController.OnFreeGoldClaimed -= OnFreeGoldClaimComplete;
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
            GoldBar?.SetGoldBarFreezeStatus(true);
    }

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        // Whoever else froze the bar for a purchase of their own still has coins to fly into it.
        if (_isPurchaseItemClicked)
            GoldBar?.Release();
        _isPurchaseItemClicked = false;
        SetBusy(false);
    }

    private void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        _isPurchaseItemClicked = false;
        SetBusy(false);
        GoldBar?.Release();
        StoreNotices.FloatFailure(reason, FloatsInRealTime);
    }

    private void OnFreeGoldClaimComplete(bool isClaimed)
    {
        if (_claimingRow is not { } row)
            return;

        _claimingRow = null;
        GoldBar?.Release();
        SetBusy(false);
        row.InitializeFreeGoldUI();
    }
}
