/*
 * Fills the dialog from the booster's config, then lets PowerUpController decide the purchase. A
 * success comes back through the PowerUpBought event, which closes the popup; a refusal leads to
 * the shop, whose closing returns to OnShopClosed.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>Sells a pack of one booster for gold, by way of the shop when the player has too little.</summary>
public sealed partial class BuyPowerUpPopup : Popup<BuyPowerUpPopupArgs>
{
    private static PowerUpController PowerUps => Controllers.PowerUpController;

    protected override void ArrangePopup(BuyPowerUpPopupArgs popupArgs)
    {
        // The type must have an entry in PowerUpConfig.All; without one the next line fails on
        // null.
        var config = PowerUps.GetAppropriatePowerUpConfigFromType(popupArgs.PowerUpType)!;
        _dialog.Title = config.PowerUpName;
        _picture.Sprite = config.PowerUpSpriteBig;
        _descriptionText.Text = config.PowerUpDescription;
        _buyButton.Text = $"{config.PowerUpRequiredGoldAmount}";
        if (GameplayUI.GoldPlace is { } place)
            _goldCounter.StandOver(place);
    }

    protected override void OnStart() => Subscribe(
        () => PowerUps.PowerUpBought += OnPowerUpBought,
        () => PowerUps.PowerUpBought -= OnPowerUpBought);

    private void OnPowerUpBought(PowerUpTypes type)
    {
        if (type == Args.PowerUpType)
            ClosePopup();
    }

    private void OnBuyPowerUpButtonClicked()
    {
        // BuyPowerUp raises PowerUpBought before it returns true, so OnPowerUpBought has already
        // asked for the close.
        if (PowerUps.BuyPowerUp(Args.PowerUpType))
            return;

        bool isInGame = Args.ShowBuyPowerUpLocation == ShowBuyPowerUpLocations.InGame;
        var location = isInGame ? ShowStoreLocations.PowerUpInGame : ShowStoreLocations.PowerUpMainMenu;
        var shop = new StorePopupArgs(location, null, null, OnShopClosed);
        ClosePopup(closeDark: false, () => Controllers.PopupController.ShowStorePopup(shop));
    }

    private void OnShopClosed()
    {
        // Stock may have come from the shop itself; if there is still none, the offer reopens with
        // the same args.
        if (PowerUps.GetStock(Args.PowerUpType) > 0)
            Args.OnPopupClose?.Invoke();
        else
            Controllers.PopupController.ShowBuyPowerUpPopup(Args);
    }
}
