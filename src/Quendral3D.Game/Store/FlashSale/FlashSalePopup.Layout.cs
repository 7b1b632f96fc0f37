/*
 * Builds the flash sale's window, an offer dialog with a value badge, a purchase limit, a timer
 * and a buy button, together with a preloader. The elements that change are kept in fields, which
 * the popup's other methods dress and refill.
 */
namespace Quendral3D.Game.Store;

public sealed partial class FlashSalePopup
{
    private readonly OfferDialog _window;
    private readonly Picture _background;
    private readonly Element _valuePercentGroup;
    private readonly Label _valuePercentText;
    private readonly Label _purchaseLimitText;
    private readonly FlashSalePurchase _purchase;

    public FlashSalePopup()
    {
        var preloader = new Preloader();
        _window = new OfferDialog(OnCloseButtonClicked, new GameButton { OnClick = OnPurchaseButtonClicked })
        {
            Children =
            [
                _valuePercentGroup = new Shape(Styles.Badge(Palette.Red))
                {
                    Box = (570, 400, 440, 440),
                    Rotation = -12,
                    Children =
                    [
                        _valuePercentText = new Lettering(fontSize: TextSize.Heading) { Box = (0, 40, 350, 170), Color = Palette.Yellow },
                        new Lettering("VALUE", TextSize.Caption) { Box = (0, -75, 300, 110) },
                    ],
                },
                _purchaseLimitText = new BodyText(fontSize: TextSize.Caption) { Box = (0, -922, 1200, 104) },
            ],
        };
        _window.Timer.Active = true;
        _window.BuyButton.Y = 305;
        _background = _window.Showcase.Add(new Picture { Anchor = Anchor.Fill, Fit = PictureFit.Stretch });
        // The first place among the showcase's children puts the background behind the contents.
        _background.SiblingIndex = 0;
        // As a child of the popup the purchase is destroyed with it, and its OnDestroy takes its
        // handlers off the store.
        _purchase = Add(new FlashSalePurchase(_window.BuyButton, preloader, OnGranted));
        Interior = [_window, preloader];
    }
}
