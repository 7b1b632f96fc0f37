namespace Quendral3D.Game.Store;

/// <summary>Says whether a purchase went through.</summary>
public sealed class PurchaseResponsePopup : Popup<PurchaseResponsePopupArgs>
{
    private readonly Rays _rays;

    public PurchaseResponsePopup() => Interior =
    [
        new Dialog("Purchase", height: 1700, OnCloseButtonClicked)
        {
            Children =
            [
                _rays = new Rays { Box = (0, 270, 820, 820) },
                PurchaseResponseImage = new Picture { Box = (0, 270, 520, 520) },
                PurchaseResponseText = new Lettering(fontSize: TextSize.Title) { Box = (0, -220, 1400, 240) },
                new GameButton("OK") { Anchor = Anchor.Bottom, Y = 300, OnClick = OnCloseButtonClicked },
            ],
        },
    ];

    public Label PurchaseResponseText { get; }

    public Picture PurchaseResponseImage { get; }

    protected override void ArrangePopup(PurchaseResponsePopupArgs popupArgs)
    {
        var (text, picture, color) =
            popupArgs.IsPurchaseSuccess ? ("SUCCESS", "icons/check", Palette.Green) : ("FAIL", "icons/cross", Palette.Red);
        (PurchaseResponseText.Text, PurchaseResponseText.OutlineColor) = (text, color.Shade(0.6f));
        (PurchaseResponseImage.Sprite, _rays.Tint) = (picture, color.Lighten(0.4f));
    }
}
