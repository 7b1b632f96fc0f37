/*
 * Builds the dialog's controls once, in the constructor, with no result in them; ArrangePopup
 * later sets the text, sprite and colours.
 */
namespace Quendral3D.Game.Store;

public sealed partial class PurchaseResponsePopup
{
    private readonly Rays _rays;

    public PurchaseResponsePopup() => Interior =
    [
        new Dialog("Purchase", height: 1700, OnCloseButtonClicked)
        {
            // Rays and picture share the position (0, 270), the rays being 300 larger each way.
            Children =
            [
                _rays = new Rays { Box = (0, 270, 820, 820) },
                PurchaseResponseImage = new Picture { Box = (0, 270, 520, 520) },
                PurchaseResponseText = new Lettering(fontSize: TextSize.Title) { Box = (0, -220, 1400, 240) },
                new GameButton("OK") { Anchor = Anchor.Bottom, Y = 300, OnClick = OnCloseButtonClicked },
            ],
        },
    ];
}
