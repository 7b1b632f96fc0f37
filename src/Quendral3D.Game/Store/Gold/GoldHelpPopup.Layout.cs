/*
 * Lays out the gift window once, in the constructor, and keeps the amount's pill in a field,
 * because ArrangePopup writes the number there from the args; the Claim button runs the args'
 * callback before it closes the popup.
 */
namespace Quendral3D.Game.Store;

public sealed partial class GoldHelpPopup
{
    private readonly Pill _goldHelpText;

    public GoldHelpPopup() => Interior =
    [
        new Dialog("Team Gift", height: 2140, OnCloseButtonClicked)
        {
            Children =
            [
                new Showcase(Palette.Teal, "store/team-gold") { Box = (0, 380, 1440, 900) },
                _goldHelpText = new Pill(RewardIcons.Gold) { Box = (0, -90, 620, 190) },
                new BodyText("Your team sent you gold!", 108) { Box = (0, -370, 1480, 200) },
                new GameButton("Claim")
                {
                    Anchor = Anchor.Bottom,
                    Y = 330,
                    Size = GameButton.Large,
                    OnClick = OnClaimGoldHelpButtonClicked,
                },
            ],
        },
    ];
}
