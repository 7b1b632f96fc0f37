namespace Quendral3D.Game.Progression;

public sealed class PiggyBankPopupArgs(
    Action? onPurchasePiggyBankStart, Action? onPurchasePiggyBankSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnPurchasePiggyBankStart { get; } = onPurchasePiggyBankStart;

    public Action? OnPurchasePiggyBankSuccess { get; } = onPurchasePiggyBankSuccess;
}

/// <summary>Shows what the piggy bank holds, and sells it once that is enough.</summary>
public sealed partial class PiggyBankPopup : Popup<PiggyBankPopupArgs>
{
    private static int Gold => Controllers.UserController.GetPiggyBankCollectedGoldCount();

    private static int MinGold => Controllers.PiggyBankController.GetAppropriatePiggyBankUnlockMinGold();

    private static int MaxGold => Controllers.PiggyBankController.GetAppropriatePiggyBankUnlockMaxGold();

    private static PurchaseController Purchases => Controllers.PurchaseController;

    public override void OnCloseButtonClicked()
    {
        PlayClickButtonAudio();
        ClosePopup();
    }

    protected override void ArrangePopup(PiggyBankPopupArgs popupArgs)
    {
        (_countText.Text, _fill.Value) = ($"{Gold}", (float)Gold / MaxGold);
        _showcase.Picture.Sprite = Gold >= MaxGold ? "piggy/full" : Gold >= MinGold ? "piggy/half" : "icons/piggy";
        _description.Text = Gold >= MaxGold ? "Your Piggy Bank is full\nBreak it now for the best deal!"
            : Gold >= MinGold ? "Break the Bank to collect your gold\nor save up more gold for the best deal!"
            : $"Add at least {MinGold} gold to your\nPiggy Bank to buy it at a great deal!";
        (BuyButton.Color, BuyButton.Label.OutlineColor) =
            Gold >= MinGold ? (Palette.Green, ActiveOutline) : (Palette.Grey, InactiveOutline);
    }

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

    private void OnBuyButtonClicked()
    {
        PlayClickButtonAudio();
        if (!StoreNotices.RequireConnection())
            return;

        if (Gold < MinGold)
        {
            Controllers.InformationTextController.ShowInfoText($"At least {MinGold} gold needed!");
            return;
        }

        _preloader.Active = true;
        Purchases.BuyProduct(ProductTypes.PiggyBank);
    }

    private void OnPurchaseItemStarted(ProductTypes productType)
    {
        if (productType == ProductTypes.PiggyBank)
            Args.OnPurchasePiggyBankStart?.Invoke();
    }

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        if (productType != ProductTypes.PiggyBank)
            return;

        _preloader.Active = false;
        Args.OnPurchasePiggyBankSuccess?.Invoke();
        ClosePopup();
    }

    private void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        _preloader.Active = false;
        StoreNotices.FloatTryAgain();
    }
}
