namespace Quendral3D.Game.LevelFlow;

/// <summary>A tile of the skip-it shelf, in fine units: a picture, an amount and room for a button.</summary>
public abstract class SkipItOfferItem : Card
{
    public static readonly Vector2 TileSize = new(430, 700);

    protected static readonly (float, float, float, float) ButtonBox = (0, -225, 380, 160);

    protected SkipItOfferItem(Sprite picture)
    {
        Size = TileSize;
        Children = [Picture = new Picture(picture) { Box = (0, 130, 340, 340) }, AmountText];
    }

    protected Picture Picture { get; }

    protected Label AmountText { get; } = new Lettering(fontSize: 110) { Box = (0, -60, 380, 150) };
}

/// <summary>A bundle of skip-its that the store sells.</summary>
public sealed class SkipItBundleItem : SkipItOfferItem
{
    public SkipItBundleItem(SkipItsDTO.SkipItsOfferConfig offer, ProductTypes product, Sprite picture) : base(picture)
    {
        AmountText.Text = $"{offer.skipItsAmount}";
        Add(new PriceButton(product) { Box = ButtonBox, OnClick = () => Buy(product) });
        if (offer.discountText == "")
            return;

        var text = new Label(offer.discountText, 50) { Anchor = Anchor.Fill, Size = new(-30), Color = Palette.Red.Shade(0.2f) };
        Add(new Shape(Styles.Badge(Palette.Yellow))
        {
            Anchor = Anchor.TopRight,
            Box = (-70, -50, 190, 190),
            Rotation = -10,
            Children = [text],
        });
    }

    private static void Buy(ProductTypes product)
    {
        Controllers.AudioController.PlayButtonSound();
        Controllers.EventSystemController.SendEvent(new StoreMenuPreloaderEvent(true));
        Controllers.PurchaseController.BuyProduct(product);
    }
}
