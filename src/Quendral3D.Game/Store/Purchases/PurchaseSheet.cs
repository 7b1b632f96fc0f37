/*
 * Asks the player to confirm or cancel one product and hands the answer to a callback, true for
 * buy and false for cancel. The constructor builds a dimmed backdrop that blocks the pointer and a
 * panel placed below its resting height. OnCreate then slides the panel up and lets input through
 * when the slide ends. Both buttons and the back key end in Answer, which removes the sheet and
 * invokes the callback.
 */
namespace Quendral3D.Game.Store;

/// <summary>The local store's question, buy or cancel. It stands outside the popup queue, where it would wait behind its offer.</summary>
public sealed class PurchaseSheet : Canvas
{
    private const float SlideSeconds = 0.22f;
    /// <summary>
    /// The panel starts one full height below its resting place: 640 - 1500 = -860, and then rises
    /// to 640.
    /// </summary>
    private const float SheetHeight = 1500;
    private const float SheetY = 640;

    private readonly Action<bool> _onAnswer;
    private readonly Panel _sheet;

    public PurchaseSheet(StoreItem product, Action<bool> onAnswer)
    {
        (_onAnswer, Order) = (onAnswer, CanvasOrder.Overlay);
        // A product id that the catalogue does not know falls back to the default product type, so
        // the sheet still gets a picture.
        var type = Controllers.PurchaseController.FindStoreProductFromProductId(product.Id)?.ProductType ?? default;
        _sheet = new Panel(Palette.Teal)
        {
            Anchor = Anchor.Bottom,
            Box = (0, SheetY - SheetHeight, 1960, SheetHeight),
            Children =
            [
                new Well
                {
                    Box = (-520, 310, 620, 560),
                    Children = [new Picture(ProductArt.Of(type)) { Anchor = Anchor.Fill, Size = new(-70) }],
                },
                new BodyText(product.Title, TextSize.Heading)
                {
                    Box = (350, 440, 980, 330),
                    Align = TextAlign.Left,
                    Weight = FontWeight.ExtraBold,
                },
                new Label(product.PriceString, TextSize.Title)
                {
                    Box = (350, 170, 980, 220),
                    Align = TextAlign.Left,
                    Color = Palette.Green.Shade(0.4f),
                },
                new BodyText("No money is taken") { Box = (0, -110, 1600, 140) },
                new GameButton("Cancel", Palette.Red) { Box = (-430, -390, 780, 280), OnClick = () => Answer(false) },
                new GameButton("Buy") { Box = (430, -390, 780, 280), OnClick = () => Answer(true) },
            ],
        };
        Children = [new Solid(Color.Black.WithAlpha(0.6f)) { BlocksPointer = true }, new FineLayer { Children = [_sheet] }];
    }

    // The buttons wait for the slide, so that a double click on a price cannot buy.
    protected override void OnCreate()
    {
        Interactable = false;
        _sheet.MoveYTo(SheetY, SlideSeconds).SetEase(Ease.OutCubic).Unscaled().OnComplete(() => Interactable = true);
    }

    protected override bool OnBackKey()
    {
        // The back key stands for Cancel, click and all.
        ClickButton.PlayClick();
        Answer(false);
        return true;
    }

    private void Answer(bool isBought)
    {
        // The sheet goes before the callback runs, so the handler must not rely on it still being
        // open.
        Destroy();
        _onAnswer(isBought);
    }
}
