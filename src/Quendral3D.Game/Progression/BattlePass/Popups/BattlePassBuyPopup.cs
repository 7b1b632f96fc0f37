namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the purchase of the premium track has started, or gone through.</summary>
public sealed class BattlePassBuyPopupArgs(
    Action? onPurchaseBattlePassStart = null,
    Action? onPurchaseBattlePassSuccess = null,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnPurchaseBattlePassStart => onPurchaseBattlePassStart;

    public Action? OnPurchaseBattlePassSuccess => onPurchaseBattlePassSuccess;
}

/// <summary>Sells the premium track.</summary>
public sealed partial class BattlePassBuyPopup : Popup<BattlePassBuyPopupArgs>
{
    private static PurchaseController Purchases => Controllers.PurchaseController;

    private static ProductTypes Product => Controllers.BattlePassController.GetBattlePassProductType();

    private bool IsWaiting
    {
        get => _preloader.Active;
        set => (_preloader.Active, _purchaseButton.Interactable) = (value, !value);
    }

    public override void OnCloseButtonClicked()
    {
        PlayClickButtonAudio();
        ClosePopup();
    }

    protected override void ArrangePopup(BattlePassBuyPopupArgs popupArgs) => _purchaseButton.Product = Product;

    protected override void OnCreate()
    {
        Purchases.OnPurchaseItemStarted += OnPurchaseItemStarted;
        Purchases.OnPurchaseItemSucceed += OnPurchaseItemSucceed;
        Purchases.OnPurchaseItemFailed += OnPurchaseItemFailed;
    }

    protected override void OnDestroy()
    {
        Purchases.OnPurchaseItemStarted -= OnPurchaseItemStarted;
        Purchases.OnPurchaseItemSucceed -= OnPurchaseItemSucceed;
        Purchases.OnPurchaseItemFailed -= OnPurchaseItemFailed;
    }

    private void OnPurchaseButtonClicked()
    {
        PlayClickButtonAudio();
        if (!StoreNotices.RequireConnection())
            return;

        IsWaiting = true;
        Controllers.AnalyticsController.ShopEntered("battle_pass_popup");
        Purchases.BuyProduct(Product);
    }

    private void OnPurchaseItemStarted(ProductTypes productType)
    {
        if (productType == Product)
            Args.OnPurchaseBattlePassStart?.Invoke();
    }

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        if (productType != Product)
            return;

        IsWaiting = false;
        Args.OnPurchaseBattlePassSuccess?.Invoke();
        ClosePopup();
    }

    private void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        if (!IsWaiting)
            return;

        IsWaiting = false;
        StoreNotices.FloatTryAgain();
    }
}
