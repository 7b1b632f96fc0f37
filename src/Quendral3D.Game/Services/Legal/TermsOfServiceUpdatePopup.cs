using static Quendral3D.Game.Services.TextLinkController;

namespace Quendral3D.Game.Services;

/// <summary>Tells a returning player that the terms have changed, briefly or at more length, until they accept.</summary>
public sealed class TermsOfServiceUpdatePopup : Popup
{
    private const string Title = "Updated Terms";
    private const string Details = "Your progress, and notes on how you play, are kept in your data folder and on the game's server.\n\n"
        + "The ads are the game's own, and the shop takes no money.\n\n"
        + "Please be kind in names and in team chat.";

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

    private static BodyText Notice(float y) =>
        new BodyText($"We have updated our {Link(Terms, "Terms of Service")} and {Link(Privacy, "Privacy Policy")}.")
        {
            Box = (0, y, 1300, 420),
        }.WithLegalLinks();

    private GameButton OkButton() => new("OK") { Anchor = Anchor.Bottom, Y = 310, Size = GameButton.Large, OnClick = OnOkButtonClicked, Sound = ClickSound.Quiet };

    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    private void Expand()
    {
        (_shortView.Active, _expandedView.Active) = (false, true);
    }

    private void OnOkButtonClicked()
    {
        Controllers.UserController.UpdateUserSeenUpdatedTOS();
        ClosePopup();
    }
}
