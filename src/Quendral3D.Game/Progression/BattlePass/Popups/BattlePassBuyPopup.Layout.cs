/*
 * Builds the purchase popup's tree in the constructor. The dialog holds a banner, a column of
 * perks and the price button, whose click leads to the purchase code in the other half of the
 * class. The button and the preloader are kept in fields because the waiting state is shown
 * through them.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class BattlePassBuyPopup
{
    private readonly PriceButton _purchaseButton;
    /// <summary>
    /// Does not block the pointer, so the rest of the dialog can be used during a purchase; the
    /// purchase button is turned off separately.
    /// </summary>
    private readonly Preloader _preloader = new() { BlocksPointer = false };

    public BattlePassBuyPopup() => Interior =
    [
        new Dialog("Ruziv Udud", 3100, OnCloseButtonClicked, Palette.Purple)
        {
            Y = -40,
            Children =
            [
                Hero(),
                new Column
                {
                    Box = (0, -170, 1500, 0),
                    Spacing = 24,
                    Children =
                    [
                        Perk("chests/gold-open", "A second track of prizes"),
                        Perk("battle-pass/bank", "The Bonus Bank"),
                        Perk("icons/life", $"{LifeController.PremiumMaxLife} lives instead of {LifeController.UsualMaxLife}"),
                        Perk("battle-pass/golden-name", "A golden name"),
                        Perk("rewards/gift-red", "A gift for your team"),
                    ],
                },
                _purchaseButton = new PriceButton { Y = -1215, Size = GameButton.Large, OnClick = OnPurchaseButtonClicked },
            ],
        },
        _preloader,
    ];

    /// <summary>
    /// The rays are 1200 units square in a banner 620 high, so they get a clipping element of their
    /// own. The other pictures stay outside it.
    /// </summary>
    private static Picture Hero() => new("battle-pass/banner")
    {
        Box = (0, 975, 1520, 620),
        Children =
        [
            new Element { Anchor = Anchor.Fill, ClipsChildren = true, Children = [new Rays { Size = new(1200), Alpha = 0.7f }] },
            new Picture("chests/purple") { Box = (-480, -80, 380, 380), Rotation = 8 },
            new Picture("rewards/gold-3") { Box = (480, -80, 380, 380), Rotation = -8 },
            new Picture("battle-pass/pass") { Size = new(580) },
            new Particles(Effects.Twinkle) { Size = new(900, 520), PlayOnEnable = true },
        ],
    };

    /// <summary>
    /// The icon spans -700 to -440 and the text -400 to 720, inside a well that reaches 750 on
    /// either side. Five of these with gaps of 24 take 1546 units of height.
    /// </summary>
    private static Well Perk(Sprite icon, string text) => new()
    {
        Size = new(1500, 290),
        Children =
        [
            new Picture(icon) { Box = (-570, 0, 260, 260) },
            new BodyText(text, 84) { Box = (160, 0, 1120, 240), Align = TextAlign.Left },
        ],
    };
}
