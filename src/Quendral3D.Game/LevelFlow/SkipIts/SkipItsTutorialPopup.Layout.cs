/*
 * Builds the tutorial's fixed dialog in the constructor: a picture row that reads as skip-it,
 * arrow, gift, then two lines of text and a button. Nothing here changes on opening, so no part is
 * kept in a field. The close button just closes, while the lower button also opens the shop at the
 * skip-it section.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class SkipItsTutorialPopup
{
    public SkipItsTutorialPopup() => Interior =
    [
        new Dialog("Skip-its", height: 2000, OnCloseClicked)
        {
            Children =
            [
                new Well
                {
                    Box = (0, 400, 1460, 660),
                    Children =
                    [
                        new Rays { Box = (-400, 0, 620, 620) },
                        new Picture("icons/skip-it") { Box = (-400, 0, 480, 480) },
                        new Picture("glyphs/arrow-right") { Box = (20, 0, 220, 220), Tint = Palette.Orange },
                        new Picture("rewards/gift-red") { Box = (420, 0, 460, 460) },
                    ],
                },
                new BodyText("No time for a video?", TextSize.Heading) { Box = (0, -60, 1460, 170) },
                new BodyText("Use a Skip-it to get the reward at once, with no ad!") { Box = (0, -290, 1380, 280) },
                new GameButton("Check It Out") { Anchor = Anchor.Bottom, Box = (0, 330, 1100, 300), OnClick = OnCheckItOutButtonClicked },
            ],
        },
    ];
}
