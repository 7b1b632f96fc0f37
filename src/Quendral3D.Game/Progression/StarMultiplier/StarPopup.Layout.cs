/*
 * Builds the star popup's elements in the constructor, which the popup's logic then drives. The
 * gauge and the video button are exposed, while the rest stays private. The three buttons share
 * the parent _buttons, so a single Interactable flag locks them together.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class StarPopup
{
    private readonly Picture _starIcon = new("icons/star") { Box = (0, 90, 560, 560) };
    private readonly Label _starCountText = new Lettering(fontSize: TextSize.Huge) { Box = (0, -270, 1200, 290) };
    private readonly Particles _burst = new(Effects.StarBurst) { Box = (0, 90, 1100, 1100) };
    private readonly StarFlights _flights =
        new(mostIcons: 15) { Box = (0, -420, 150, 150), Scatter = 240, PeakScale = 1.6f, FlightSeconds = 0.8f };

    private readonly Element _buttons;
    private readonly GameButton _claimButton;

    public StarPopup()
    {
        // The caption starts empty because MoveIndicator writes it whenever the indicator moves,
        // such as "Claim x3" while ClaimMultiplier is 3.
        VideoButton = new("", _video, UseSkipItLocations.StarMultiplierPopup, "star_popup", OnClaimX3StarButtonClicked) { Y = -480 };
        _claimButton = new GameButton("Claim", Palette.Blue) { Box = (0, -1000, 700, 220), OnClick = OnClaimX1StarButtonClicked };

        // Hidden, as the plain claim below offers the same.
        var continueButton = new GameButton("Continue") { Box = _claimButton.Box, OnClick = OnClaimX1StarButtonClicked, Active = false };
        // Leaving a button out of this parent would keep it clickable during a video or the star
        // flight.
        _buttons = new Element { Children = [VideoButton, _claimButton, continueButton] };
        Interior =
        [
            new Dialog("Multiply Stars", height: 2560, onClose: null)
            {
                Children =
                [
                    new Showcase(Palette.Blue) { Box = (0, 630, 1480, 860), Children = [_starIcon, _starCountText, _burst] },
                    Gauge, _buttons, _flights,
                ],
            },
            _video,
        ];
    }

    public MultiplierGauge Gauge { get; } = new() { Y = 20 };

    public VideoOrSkipItButton VideoButton { get; }
}
