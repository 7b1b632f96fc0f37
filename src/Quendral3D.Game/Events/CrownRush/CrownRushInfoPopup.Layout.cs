/*
 * Builds the whole dialog in the constructor: a headline, a card for each entry of Tiers, a
 * caption and the Play button. TierRow makes the cards, and takes from each tier's index its
 * place, its shade and the number of wins it names.
 */
namespace Quendral3D.Game.Events;

public sealed partial class CrownRushInfoPopup
{
    /// <summary>
    /// The order sets both the rows from top to bottom and the wins they name: Tier2, at index 1,
    /// reads "2 wins".
    /// </summary>
    private static readonly CrownRushTiers[] Tiers = [CrownRushTiers.Tier1, CrownRushTiers.Tier2, CrownRushTiers.Tier3];

    private readonly Dialog _dialog;

    /// <summary>
    /// The dialog is also kept in _dialog, because ArrangePopup later shows or hides its close
    /// button.
    /// </summary>
    public CrownRushInfoPopup() => Interior =
    [
        _dialog = new Dialog("UFO Bonus", height: 2700, OnCloseButtonClicked, Palette.Purple)
        {
            Children =
            [
                new BodyText("Win levels in a row and a UFO beams items off your next board!") { Box = (0, 970, 1460, 290) },
                .. Tiers.Select(TierRow),
                new BodyText("Lose a level and the UFO flies home.", TextSize.Caption) { Box = (0, -720, 1460, 130) },
                new GameButton("Play") { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnPlayButtonClicked },
            ],
        },
    ];

    /// <summary>
    /// The cards are 440 high and 480 apart, at 570, 90 and -390, and lightened by 0.36, 0.2 and
    /// 0.04. A fourth would land at -870, over the caption, with a negative shade, so another tier
    /// needs new numbers.
    /// </summary>
    private static Card TierRow(CrownRushTiers tier, int index)
    {
        // Takes the count from the method that the UFO's flight uses too, so the promise on the
        // card follows any change there.
        int items = CrownRushUfoController.GetCollectPairCountFromCrownRushTier(tier) * PairMatchController.PairItemCount;
        return new Card(Palette.Purple.Lighten(0.36f - 0.16f * index))
        {
            Box = (0, 570 - 480 * index, 1480, 440),
            Children =
            [
                new Rays { Box = (-470, 10, 440, 440) },
                EventDialogs.Bobbing(new Picture(CrownRushMeter.PictureOf(tier)) { Box = (-470, 5, 400, 400) }),
                new Lettering(index == 0 ? "1 win" : $"{index + 1} wins", TextSize.Heading) { Box = (100, 85, 640, 160) },
                new Lettering($"Lifts {items} items", 84) { Box = (100, -65, 660, 130), Color = Palette.Yellow.Lighten(0.4f) },
                new Well(Palette.Cream)
                {
                    Box = (570, 10, 190, 190),
                    Children =
                    [
                        new Picture("icons/check")
                        {
                            // A player at Tier2 sees ticks on the first two cards. The tier is
                            // read while the popup is being built.
                            Box = (15, 20, 210, 210),
                            Active = tier <= Controllers.UserController.GetCrownRushTier(),
                        },
                    ],
                },
            ],
        };
    }
}
