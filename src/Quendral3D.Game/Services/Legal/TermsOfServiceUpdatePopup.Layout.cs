/*
 * Lays out the updated-terms popup as two dialogs built together, of which the short one starts
 * active. Expand swaps them through the two fields, and the OK button in either one records that
 * the terms were seen and closes the popup.
 */
using static Quendral3D.Game.Services.TextLinkController;

namespace Quendral3D.Game.Services;

public sealed partial class TermsOfServiceUpdatePopup
{
    /// <summary>
    /// Both are assigned while the constructor builds Interior, so Expand can switch them without
    /// rebuilding anything.
    /// </summary>
    private readonly Dialog _shortView;
    private readonly Dialog _expandedView;

    public TermsOfServiceUpdatePopup() => Interior =
    [
        _shortView = new Dialog(Title, height: 1900, onClose: null)
        {
            Children =
            [
                new Picture("icons/update") { Box = (0, 520, 380, 380) },
                Notice(y: 70),
                new GameButton("Read More", Palette.Blue) { Box = (0, -310, 640, 200), OnClick = Expand },
                OkButton(),
            ],
        },
        // The box is sized to the details, so that it reads as a full page rather than a half-empty one.
        _expandedView = new Dialog(Title, height: 2340, onClose: null)
        {
            Active = false,
            Children =
            [
                Notice(y: 720),
                new Well
                {
                    Box = (0, -95, 1440, 1060),
                    Children = [new BodyText(Details, TextSize.Caption) { Anchor = Anchor.Fill, Size = new(-140), Align = TextAlign.Left }],
                },
                OkButton(),
            ],
        },
    ];

    /// <summary>
    /// Link writes the ids Terms and Privacy into the markup, and WithLegalLinks routes a tap on
    /// them to Open; without it the links would be drawn but have no handler.
    /// </summary>
    private static BodyText Notice(float y) =>
        new BodyText($"We have updated our {Link(Terms, "Terms of Service")} and {Link(Privacy, "Privacy Policy")}.")
        {
            Box = (0, y, 1300, 420),
        }.WithLegalLinks();

    private GameButton OkButton() => new("OK") { Anchor = Anchor.Bottom, Y = 310, Size = GameButton.Large, OnClick = OnOkButtonClicked, Sound = ClickSound.Quiet };
}
