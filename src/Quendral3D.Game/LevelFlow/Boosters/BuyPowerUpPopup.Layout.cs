/*
 * Builds the popup's tree in the constructor and keeps the parts that depend on the booster on
 * sale. Title, picture, description and price stay blank here until ArrangePopup fills them.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class BuyPowerUpPopup
{
    private readonly Dialog _dialog;
    private readonly Picture _picture;
    private readonly Label _descriptionText;
    private readonly GameButton _buyButton;
    /// <summary>
    /// A sibling of the dialog, not its child, so ArrangePopup can move it over the gameplay
    /// screen's gold place without touching the dialog. This box applies when there is no such
    /// place.
    /// </summary>
    private readonly GoldCounter _goldCounter = new(new CoinFlightStyle(24, 1, 1, 0, 0), "N0") { Box = (20, 1400, 620, 160) };

    public BuyPowerUpPopup() => Interior =
    [
        _dialog = new Dialog("", height: 2140, OnCloseButtonClicked)
        {
            Children =
            [
                new Rays { Box = (0, 380, 1080, 1080) },
                _picture = new Picture { Box = (0, 380, 640, 640) },
                new Particles(Effects.Twinkle) { Box = (0, 380, 900, 800), PlayOnEnable = true },
                new Lettering($"x{PowerUpController.PackSize}", TextSize.Huge) { Box = (360, 110, 420, 300), Color = Palette.Yellow },
                _descriptionText = new BodyText(fontSize: 110) { Box = (0, -290, 1400, 340) },
                _buyButton = new GameButton(icon: "icons/gold")
                {
                    Name = "Buy",
                    Anchor = Anchor.Bottom,
                    Y = 340,
                    Size = GameButton.Large,
                    OnClick = OnBuyPowerUpButtonClicked,
                },
            ],
        },
        _goldCounter,
    ];
}
