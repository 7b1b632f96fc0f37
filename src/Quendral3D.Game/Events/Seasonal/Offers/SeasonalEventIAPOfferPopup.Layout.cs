/*
 * Builds the dialog of the bundle popup and connects the bundle view, which does the buying, to
 * the popup's own methods.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventIAPOfferPopup
{
    public SeasonalEventIAPOfferPopup()
    {
        var skin = new SEUIStyleController { VfxType = SEVfxType.PromotionFrame };
        // EnterShop runs on each buy click and can stop the purchase. A success closes the popup,
        // while a failure leaves it open for another try.
        var bundle = new SeasonalBundleView { MayBuy = EnterShop, OnBought = Close, OnFailed = StoreNotices.FloatTryAgain };
        (bundle.Goods.Box, bundle.Goods.MaxColumns, bundle.Goods.TileColor) = ((0, -390, 1300, 740), 3, Palette.Cream);
        (bundle.BuyButton.Anchor, bundle.BuyButton.Box) = (Anchor.Bottom, (0, 320, 1000, 300));
        var emblem = skin.NewMultiplierEmblem(0, 770, 620, out var figure);
        figure.Text = MultiplierText.Plain(Seasonal.GetIAPMultiplier());
        Node[] parts =
        [
            skin.NewScene(SkinParts.Backdrop),
            emblem,
            new SeasonalEventTimer { Y = 400 },
            new BodyText($"Earn {figure.Text} {Seasonal.GetMatchesName()} with every match!") { Box = (0, 190, 1420, 270) },
            new Well { Box = (0, -390, 1440, 830) },
            bundle.Goods,
            bundle.BuyButton,
        ];
        // The view needs a place in the tree, because its OnEnable subscribes and fills the goods.
        Interior = [skin.NewDialog(height: 2700, OnCloseButtonClicked, "Event Bundle").With(parts), skin, bundle.Preloader, bundle];
    }
}
