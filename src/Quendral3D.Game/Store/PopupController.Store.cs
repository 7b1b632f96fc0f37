namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowStorePopup(StorePopupArgs popupArgs) => Show(() => new StorePage(), Unscaled(popupArgs));

    public void ShowStorePage(StorePopupArgs popupArgs) => Show(() => new StorePage(), Unscaled(popupArgs));

    public void ShowPurchaseResponsePopup(PurchaseResponsePopupArgs popupArgs) => Show(() => new PurchaseResponsePopup(), popupArgs);

    public void ShowNoGoldWarningPopup(PopupArgs? popupArgs = null) => Show(() => new NoGoldWarningPopup(), popupArgs);

    public void ShowGoldHelpPopup(GoldHelpPopupArgs popupArgs) => Show(() => new GoldHelpPopup(), popupArgs);

    public void ShowNotificationRewardPopup(NotificationRewardPopUpArgs popupArgs) => Show(() => new NotificationRewardPopup(), popupArgs);

    private static StorePopupArgs Unscaled(StorePopupArgs popupArgs) => popupArgs.Chain(args => args.ShowWithoutScale = true);
}
