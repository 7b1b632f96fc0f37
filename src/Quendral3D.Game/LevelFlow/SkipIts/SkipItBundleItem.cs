/*
 * Fills the shared tile with the amount, price button and optional discount badge of one store
 * bundle. Tapping the price announces the purchase to the store menu and then starts it.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>A bundle of skip-its that the store sells.</summary>
public sealed class SkipItBundleItem : SkipItOfferItem
{
    public SkipItBundleItem(SkipItsDTO.SkipItsOfferConfig offer, ProductTypes product, Sprite picture) : base(picture)
    {
        AmountText.Text = $"{offer.skipItsAmount}";
        Add(new PriceButton(product) { Box = ButtonBox, OnClick = () => Buy(product) });
        // An offer without a discount keeps the plain tile, so the badge below has to stay the
        // last thing built.
        if (offer.discountText == "")
            return;

        var text = new Label(offer.discountText, TextSize.Small) { Anchor = Anchor.Fill, Size = new(-36), Color = Palette.Red.Shade(0.2f) };
        Add(new Shape(Styles.Badge(Palette.Yellow))
        {
            Anchor = Anchor.TopRight,
            Box = (-70, -50, 230, 230),
            Rotation = -10,
            Children = [text],
        });
    }

    private static void Buy(ProductTypes product)
    {
        // Goes out before the purchase starts, so the store menu hears of it first.
        Controllers.EventSystemController.SendEvent(new StoreMenuPreloaderEvent(true));
        Controllers.PurchaseController.BuyProduct(product);
    }
}
