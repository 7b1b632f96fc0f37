/*
 * Shows the next seasonal bundle as a shop row that appears and disappears with the event. The
 * bundle view handles goods, price and purchase, while this card looks after its own visibility
 * and the multiplier on the emblem.
 */
namespace Quendral3D.Game.Events;

/// <summary>The next seasonal bundle as a row of the shop, which shows while the event runs.</summary>
public sealed class SeasonalEventStoreOfferUI : Card
{
    private readonly Label _multiplierText;

    public SeasonalEventStoreOfferUI()
    {
        (Size, Active) = (new Vector2(BundleRow.RowWidth, 1000), false);
        var skin = new SEUIStyleController();
        // No OnBought is needed, since the view refreshes itself after a purchase and so moves on
        // to the next bundle. MayBuy keeps its default, a plain connection check.
        var bundle = new SeasonalBundleView { OnFailed = StoreNotices.FloatTryAgain };
        (bundle.Goods.Box, bundle.BuyButton.Box) = ((0, -115, 1740, 250), (630, -365, 540, 190));
        skin.Swap(SkinParts.Card, this);
        Children =
        [
            skin.Swap(SkinParts.Banner, new Picture { Box = (0, 245, 1820, 455) }),
            skin.NewMultiplierEmblem(0, 250, 400, out _multiplierText),
            new SeasonalEventTimer { Box = (640, 390, 470, 116) },
            new Well(Palette.Cream) { Box = (0, -120, 1820, 260) },
            bundle.Goods,
            skin.Swap(SkinParts.Title, new Lettering("", 112) { Box = (-300, -360, 1160, 170), Align = TextAlign.Left }),
            bundle.BuyButton,
            bundle.Preloader,
            bundle,
            skin,
        ];
    }

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    protected override void OnCreate()
    {
        // The event reports only later changes, so the current state is applied by hand straight
        // afterwards.
        Subscribe(() => Seasonal.OnAvailabilityUpdated += ShowWhileEventRuns, () => Seasonal.OnAvailabilityUpdated -= ShowWhileEventRuns);
        ShowWhileEventRuns();
    }

    private void ShowWhileEventRuns() =>
        (Active, _multiplierText.Text) = (Seasonal.IsEventActive(), MultiplierText.Plain(Seasonal.GetIAPMultiplier()));
}
