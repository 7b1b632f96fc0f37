/*
 * Builds the fixed content of the rating question and ties its three buttons to the handlers in
 * the other half of the class. Later and the dialog's own close button share one handler, so both
 * count as putting the answer off.
 */
namespace Quendral3D.Game.Services;

public sealed partial class RateUsPopup
{
    public RateUsPopup() => Interior =
    [
        new Dialog("Rate Us", height: 1960, OnCloseButtonClicked)
        {
            // Boxes give a centre and a size: at x = ±365 and 690 wide, the two answers leave a
            // gap of 40 between them.
            Children =
            [
                new Rays { Box = (0, 500, 800, 800) },
                new Picture("icons/star") { Box = (-340, 450, 290, 290), Rotation = 16 },
                new Picture("icons/star") { Box = (340, 450, 290, 290), Rotation = -16 },
                new Picture("icons/star") { Box = (0, 510, 420, 420) },
                new BodyText("Do you enjoy\nQuendral 3D?", TextSize.Heading) { Box = (0, 50, 1400, 360) },
                new GameButton("Not really", Palette.Red) { Box = (-365, -360, 690, 270), OnClick = OnDislikeButtonClicked },
                new GameButton("Love it!") { Box = (365, -360, 690, 270), OnClick = OnLikeButtonClicked },
                new GameButton("Later", Palette.Blue) { Box = (0, -680, 560, 200), OnClick = OnCloseButtonClicked },
            ],
        },
    ];
}
