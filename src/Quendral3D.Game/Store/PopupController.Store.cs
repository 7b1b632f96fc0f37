/*
 * Opens the store's popups, one method for each. Each hands Show a factory rather than a finished
 * popup, together with the arguments, so that Show decides when the popup is built. The pairing of
 * popup and argument type is fixed here, which keeps callers from mixing them.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowStorePopup(StorePopupArgs popupArgs) => Show(() => new StorePage(), Unscaled(popupArgs));

    [Named]
    public void ShowStorePage(StorePopupArgs popupArgs) => Show(() => new StorePage(), Unscaled(popupArgs));

    [Named]
    public void ShowPurchaseResponsePopup(PurchaseResponsePopupArgs popupArgs) => Show(() => new PurchaseResponsePopup(), popupArgs);

    /// <summary>
    /// The arguments may be left out, in which case Show receives null.
    /// </summary>
    [Named]
    public void ShowNoGoldWarningPopup(PopupArgs? popupArgs = null) => Show(() => new NoGoldWarningPopup(), popupArgs);

    public void ShowGoldHelpPopup(GoldHelpPopupArgs popupArgs) => Show(() => new GoldHelpPopup(), popupArgs);

    public void ShowNotificationRewardPopup(NotificationRewardPopUpArgs popupArgs) => Show(() => new NotificationRewardPopup(), popupArgs);

    public void ShowIncrementalOfferPopup(IncrementalOfferPopupArgs popupArgs) => Show(() => new IncrementalOfferPopup(), popupArgs);

    public void ShowInAppOfferPopup(InAppOfferPopupArgs popupArgs) => Show(() => new InAppOfferPopup(), popupArgs);

    public void ShowSpecialOfferPopup(SpecialOfferPopupArgs popupArgs) => Show(() => new SpecialOfferPopup(), popupArgs);

    public void ShowSubscriptionRewardPopup(SubscriptionRewardPopupArgs popupArgs) => Show(() => new SubscriptionRewardPopup(), popupArgs);

    /// <summary>
    /// Both subscription offers share one argument type and pass their own class name to Show as
    /// well.
    /// </summary>
    public void ShowSubscriptionBasicOfferPopup(SubscriptionOfferPopupArgs popupArgs) =>
        Show(() => new SubscriptionBasicOfferPopup(), popupArgs, nameof(SubscriptionBasicOfferPopup));

    public void ShowSubscriptionAdvancedOfferPopup(SubscriptionOfferPopupArgs popupArgs) =>
        Show(() => new SubscriptionAdvancedOfferPopup(), popupArgs, nameof(SubscriptionAdvancedOfferPopup));

    /// <summary>
    /// The caller supplies the factory, so the popup's variant is chosen outside; only the theme is
    /// wrapped into arguments here.
    /// </summary>
    public void ShowFlashSalePopup(Func<FlashSalePopup> template, SpecialOfferController.FlashSaleArtSets theme) =>
        Show(template, new FlashSalePopupArgs(theme));

    /// <summary>
    /// Sets the flag on the arguments before they reach Show, so both store methods open the page
    /// the same way.
    /// </summary>
    private static StorePopupArgs Unscaled(StorePopupArgs popupArgs) => popupArgs.Chain(args => args.ShowWithoutScale = true);
}
