/*
 * Closes the bundle popup on the close button, on a purchase or when the event ends, and checks
 * the connection before buying.
 */
namespace Quendral3D.Game.Events;

/// <summary>Offers the next seasonal bundle.</summary>
public sealed partial class SeasonalEventIAPOfferPopup : Popup
{
    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    public override void OnCloseButtonClicked()
    {
        Close();
    }

    protected override void OnCreate() => Subscribe(() => Seasonal.OnEventEnd += Close, () => Seasonal.OnEventEnd -= Close);

    private static bool EnterShop()
    {
        // Without a connection, no shop entry is logged and no purchase starts.
        if (!StoreNotices.RequireConnection())
            return false;

        Controllers.AnalyticsController.ShopEntered("event_iap_popup");
        return true;
    }

    private void Close() => ClosePopup();
}
