/*
 * Shows the flash sale as a shop row with its contents, struck-out price, purchase limit, price
 * and timer. The row starts inactive, and Show activates it. While enabled, it refreshes on each
 * countdown tick and whenever a purchase is announced, and Refresh hides it once the sale is no
 * longer available. Presses on the button go to a FlashSalePurchase of its own.
 */
namespace Quendral3D.Game.Store;

/// <summary>The flash sale's row in the shop, which hides itself when the sale is over for the player.</summary>
public sealed class FlashSaleStoreOfferUI : BundleRow
{
    // The strip holds two more texts than other rows: the name is a little smaller and the button a little narrower, so that the
    // four share the strip with even gaps.
    private const float TitleFontSize = 92, ButtonWidth = 450;

    private readonly Picture _background;
    private readonly Label _slashPriceText;
    private readonly Label _purchaseLimitText;
    private readonly FlashSalePurchase _purchase;

    public FlashSaleStoreOfferUI()
        : base(new OfferLook("Flash Sale", SpecialOfferController.ArtSets[0].chestImg, Palette.Red), new GameButton())
    {
        var preloader = new Preloader();

        (Active, BuyButton.OnClick, TitleText.Box, TitleText.FontSize) = (false, TryPurchase, (-640, -240, 480, 170), TitleFontSize);
        // X comes to 900 - 450 / 2 = 675, which keeps the button's right edge at 900 when
        // ButtonWidth changes.
        BuyButton.Box = BuyButton.Box with { X = 900 - ButtonWidth / 2, Width = ButtonWidth };
        Timer.Active = true;
        _background =
            Ground.Add(new Picture(SpecialOfferController.ArtSets[0].bundleBg) { Anchor = Anchor.Fill, Fit = PictureFit.Stretch });
        Children =
        [
            _purchaseLimitText = new Lettering(fontSize: TextSize.Small)
            {
                Box = (-235, -240, 270, 180),
                OutlineColor = TitleText.OutlineColor,
            },
            _slashPriceText = new Lettering(fontSize: TextSize.Caption)
            {
                Box = (180, -240, 280, 120),
                OutlineColor = TitleText.OutlineColor,
                Children = [new Shape(Styles.Candy(Palette.Yellow)) { Anchor = Anchor.Center, Size = new(270, 9), Rotation = 9 }],
            },
            preloader,
            _purchase = new FlashSalePurchase(BuyButton, preloader),
        ];
    }

    private static SpecialOfferController Sale => Controllers.SpecialOfferController;

    public void Show()
    {
        Active = true;
        // Refresh comes last and may hide the row again at once, so after Show the row is visible
        // only if the sale is available.
        Refresh();
    }

    public void Hide() => Active = false;

    /// <summary>
    /// Replaces the pictures of the first art set, which the constructor put in.
    /// </summary>
    public void UpdateTheme(Sprite background, Sprite chest) => (_background.Sprite, Picture.Sprite) = (background, chest);

    protected override void OnEnable()
    {
        // This row's purchase has no onGranted callback, so the texts learn of a bought sale from
        // this event or from the next tick.
        SubscribeUntilDisabled(() => Sale.OnFlashSalePurchased += Refresh, () => Sale.OnFlashSalePurchased -= Refresh);
        // The rewards are read at each enabling, whereas Refresh renews the price and the limit.
        ShowContents(FlashSalePurchase.Product);
        // Refreshing with the timer is what notices a sale that runs out while the shop is open,
        // within about half a second.
        Run(FlashSalePurchase.CountDown(text =>
        {
            Timer.Text = text;
            Refresh();
        }));
    }

    private void Refresh()
    {
        (_slashPriceText.Active, _slashPriceText.Text) = (Sale.ShowSlashPrice(), Sale.GetSlashPriceString());
        _purchaseLimitText.Text = Sale.GetRemainingPurchasesString("Purchase\n Limit: ");
        BuyButton.Text = Sale.GetOfferPriceString();
        if (!Sale.IsFlashSaleAvailable())
            Hide();
    }

    private void TryPurchase()
    {
        // Offline the press does nothing, and the button stays as it was.
        if (Controllers.NetworkController.IsNetworkConnected())
            _purchase.Buy();
    }
}
