/*
 * Presents the bank in one of three stages by its gold and runs its purchase. A buy click passes
 * the connection and gold checks, then shows the preloader and starts the purchase. The
 * OnPurchaseItem handlers take it from there: the start is passed on to the popup's arguments,
 * success closes the popup, and failure leaves it open for another try.
 */
namespace Quendral3D.Game.Progression;

/// <summary>Shows what the piggy bank holds, and sells it once that is enough.</summary>
public sealed partial class PiggyBankPopup : SellingPopup<PiggyBankPopupArgs>
{
    /// <summary>
    /// Read anew at each use, so the buy check sees the current amount and not the one shown at
    /// opening.
    /// </summary>
    private static int Gold => Controllers.UserController.GetPiggyBankCollectedGoldCount();

    private static int MinGold => Controllers.PiggyBankController.GetAppropriatePiggyBankUnlockMinGold();

    private static int MaxGold => Controllers.PiggyBankController.GetAppropriatePiggyBankUnlockMaxGold();

    protected override void ArrangePopup(PiggyBankPopupArgs popupArgs)
    {
        (_countText.Text, _fill.Value) = ($"{Gold}", (float)Gold / MaxGold);
        // The capacity is tested first because a full bank also passes the minimum: 600 shows
        // full, 300 to 599 half, and less the plain icon.
        _showcase.Picture.Sprite = Gold >= MaxGold ? "piggy/full" : Gold >= MinGold ? "piggy/half" : "icons/piggy";
        _description.Text = Gold >= MaxGold ? "Your Piggy Bank is full\nBreak it now for the best deal!"
            : Gold >= MinGold ? "Break the Bank to collect your gold\nor save up more gold for the best deal!"
            : $"Add at least {MinGold} gold to your\nPiggy Bank to buy it at a great deal!";
        (BuyButton.Color, BuyButton.Label.OutlineColor) =
            Gold >= MinGold ? (Palette.Green, ActiveOutline) : (Palette.Grey, InactiveOutline);
    }

    protected override void OnPurchaseItemStarted(ProductTypes productType)
    {
        if (productType == ProductTypes.PiggyBank)
            Args.OnPurchasePiggyBankStart?.Invoke();
    }

    protected override void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        if (productType != ProductTypes.PiggyBank)
            return;

        // The preloader goes and the listener hears of the success before the popup closes.
        _preloader.Active = false;
        Args.OnPurchasePiggyBankSuccess?.Invoke();
        ClosePopup();
    }

    protected override void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        // No product is named here, so the preloader is hidden whichever purchase failed.
        _preloader.Active = false;
        StoreNotices.FloatTryAgain();
    }

    private void OnBuyButtonClicked()
    {
        if (!StoreNotices.RequireConnection())
            return;

        // The grey button still takes clicks, so the minimum is enforced here and the player is
        // told why nothing is sold.
        if (Gold < MinGold)
        {
            Controllers.InformationTextController.ShowInfoText($"At least {MinGold} gold needed!");
            return;
        }

        // Shown before the purchase starts, so that even an immediate failure finds it on and
        // hides it.
        _preloader.Active = true;
        Purchases.BuyProduct(ProductTypes.PiggyBank);
    }
}
