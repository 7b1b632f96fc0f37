namespace Quendral3D.Game.Store;

/// <summary>The shop as the rest of the game opens it: a popup over the whole screen that starts with a short list.</summary>
public sealed partial class StorePage : ShopPopup
{
    protected override void ArrangePopup(StorePopupArgs popupArgs)
    {
        Controllers.AnalyticsController.ShopEntered("miniShop");
        _storefront.Open(popupArgs.ShowStoreLocation, StoreTypes.Basic);
    }

    protected override void OnStart()
    {
        _storefront.StartTimers();
        Controllers.AdvertisementController.HideBanner();
        Controllers.UserController.IncrementShopEnteredCount();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Args.ShowStoreLocation == ShowStoreLocations.PowerUpInGame)
            Controllers.AdvertisementController.ShowBanner(BannerPlacement.EndLevel);
        else if (Args.ShowStoreLocation == ShowStoreLocations.LifeInGame)
            Controllers.AdvertisementController.ShowBanner(BannerPlacement.Level);
    }
}
