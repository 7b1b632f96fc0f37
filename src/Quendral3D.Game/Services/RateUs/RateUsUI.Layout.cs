/*
 * Builds the star panel, hidden until ShowRateUsUI activates it. The stars and the Rate button are
 * kept in fields because each choice of stars changes their look and availability. The dialog gets
 * no close handler, so Later is the way out without rating.
 */
namespace Quendral3D.Game.Services;

[Named]
public sealed partial class RateUsUI
{
    private readonly Picture[] _stars =
        [.. Enumerable.Range(0, StarCount).Select(_ => new Picture("icons/star") { Anchor = Anchor.Fill })];
    private readonly GameButton _rateButton;

    public RateUsUI()
    {
        Active = false;
        Children =
        [
            new Solid(Color.Black.WithAlpha(0.7f)) { BlocksPointer = true },
            new Dialog("Rate Us", height: 1500, onClose: null)
            {
                Children =
                [
                    new BodyText("How many stars does Quendral 3D deserve?") { Box = (0, 360, 1300, 290) },
                    new Well { Box = (0, -10, 1440, 360), Children = [.. _stars.Select(StarButton)] },
                    new GameButton("Later", Palette.Blue) { Box = (-365, -440, 690, 270), OnClick = Leave },
                    _rateButton = new GameButton("Rate") { Box = (365, -440, 690, 270), OnClick = OnRateButtonClicked },
                ],
            },
        ];
    }

    /// <summary>
    /// The index runs from 0 to 4, which puts the centres at -544, -272, 0, 272 and 544 with gaps
    /// of 16. A click passes index + 1, so the third star gives 3 and lights indices 0 to 2.
    /// </summary>
    private Button StarButton(Picture star, int index) => new()
    {
        Name = $"Star{index + 1}",
        Box = ((index - 2) * 272, 0, 256, 256),
        OnClick = () => OnStarButtonClicked(index + 1),
        Children = [star],
    };
}
