namespace Quendral3D.Game.Store;

/// <summary>The flash sale's row in the shop, which hides itself when the sale is over for the player.</summary>
public sealed class FlashSaleStoreOfferUI : BundleRow
{
    private readonly Picture _background;
    private readonly Label _slashPriceText;
    private readonly Label _purchaseLimitText;
    private readonly FlashSalePurchase _purchase;

    public FlashSaleStoreOfferUI()
        : base(new OfferLook("Flash Sale", SpecialOfferController.ArtSets[0].chestImg, Palette.Red), new GameButton())
    {
        var preloader = new Preloader();
        (Active, BuyButton.OnClick, TitleText.Box) = (false, TryPurchase, (-570, -240, 620, 170));
        Timer.Active = true;
        _background =
            Ground.Add(new Picture(SpecialOfferController.ArtSets[0].bundleBg) { Anchor = Anchor.Fill, Fit = PictureFit.Stretch });
        Children =
        [
            _purchaseLimitText = new Lettering(fontSize: TextSize.Small)
            {
                Box = (-120, -240, 320, 180),
                OutlineColor = TitleText.OutlineColor,
            },
            _slashPriceText = new Lettering(fontSize: TextSize.Caption)
            {
                Box = (195, -240, 300, 120),
                OutlineColor = TitleText.OutlineColor,
                Children = [new Shape(Styles.Candy(Palette.Yellow)) { Anchor = Anchor.Center, Size = new(290, 9), Rotation = 9 }],
            },
            preloader,
            _purchase = new FlashSalePurchase(BuyButton, preloader),
        ];
    }

    private static SpecialOfferController Sale => Controllers.SpecialOfferController;

    public void Show()
    {
        Active = true;
        Refresh();
    }

    public void Hide() => Active = false;

    public void UpdateTheme(Sprite background, Sprite chest) => (_background.Sprite, Picture.Sprite) = (background, chest);

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(() => Sale.OnFlashSalePurchased += Refresh, () => Sale.OnFlashSalePurchased -= Refresh);
        ShowContents(FlashSalePurchase.Product);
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
        if (Controllers.NetworkController.IsNetworkConnected())
            _purchase.Buy();
    }
}
