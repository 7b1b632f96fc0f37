/*
 * Opens the popups of the seasonal, streak, item-collect and crown-rush events. Nearly all the
 * methods hand Show a factory with the popup's arguments, so that Show decides when the popup is
 * made. The sticker info is the exception: it opens no popup here but asks the one already
 * showing.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowSeasonalEventMainPopup(PopupArgs? popupArgs) => Show(() => new SeasonalEventMainPopup(), popupArgs);

    /// <summary>
    /// Does nothing unless the active popup is the seasonal main popup: for another type or for
    /// none the cast gives null and the call is skipped.
    /// </summary>
    public void ShowSeasonalEventStickerInfoPopup() => (GetCurrentActivePopup() as SeasonalEventMainPopup)?.ShowStickerPopup();

    public void ShowSeasonalEventStarterPopup(PopupArgs? popupArgs) => Show(() => new SeasonalEventStarterPopup(), popupArgs);

    public void ShowColorSeasonalEventStarterPopup(PopupArgs? popupArgs) => Show(() => new ColorSeasonalEventStarterPopup(), popupArgs);

    public void ShowSeasonalEventLevelEndPopup(SeasonalEventPopupArgs popupArgs) => Show(() => new SeasonalEventLevelEndPopup(), popupArgs);

    /// <summary>
    /// The level-end popup does not come this way for ladder rewards; it adds its own reward popups
    /// inside itself.
    /// </summary>
    public void ShowSeasonalEventRewardPopup(SeasonalEventRewardPopupArgs popupArgs) =>
        Show(() => new SeasonalEventRewardPopup(), popupArgs);

    public void ShowSeasonalEventIAPOfferPopup(PopupArgs? popupArgs) => Show(() => new SeasonalEventIAPOfferPopup(), popupArgs);

    public void ShowSeasonalEventMultiplierTimeoutWarningPopup(BoosterMultiplierTimeoutPopupArgs popupArgs) =>
        Show(() => new SeasonalEventMultiplierTimeoutWarningPopup(), popupArgs);

    public void ShowStreakEventStartPopup() => Show(() => new StreakEventStarterPopup(), null);

    public void ShowStreakEventProgressPopup() => Show(() => new StreakEventProgressPopup(), null);

    public void ShowStreakEventEndPopup() => Show(() => new StreakEventEndPopup(), null);

    public void ShowItemCollectEventStartPopup() => Show(() => new ItemCollectEventStarterPopup(), null);

    public void ShowItemCollectEventProgressPopup() => Show(() => new ItemCollectEventProgressPopup(), null);

    public void ShowItemCollectEventEndPopup() => Show(() => new ItemCollectEventEndPopup(), null);

    public void ShowCrownRushInfoPopup(CrownRushInfoPopupArgs popupArgs) => Show(() => new CrownRushInfoPopup(), popupArgs);
}
