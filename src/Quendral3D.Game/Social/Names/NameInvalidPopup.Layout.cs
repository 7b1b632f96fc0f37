/*
 * Builds the red dialog of the popup, with a message that stays empty until ArrangePopup fills it.
 */
namespace Quendral3D.Game.Social;

public sealed partial class NameInvalidPopup
{
    private readonly Label _messageText;

    /// <summary>
    /// The dialog gets no close handler; a close request that reaches OnCloseButtonClicked is
    /// turned into a rename.
    /// </summary>
    public NameInvalidPopup() => Interior =
    [
        new Dialog("New Name", height: 2060, onClose: null, Palette.Red)
        {
            Children =
            [
                new HeroPicture("profile/name-tag", size: 500) { Y = 550 },
                new Picture("icons/warning") { Box = (230, 400, 260, 260) },
                _messageText = new BodyText { Box = (0, 10, 1440, 440) },
                new GameButton("Rename") { Y = -420, Size = GameButton.Large, OnClick = OnRenameButtonClicked },
                new GameButton("Terms", Palette.Blue) { Box = (0, -740, 560, 200), OnClick = OnTermsButtonClicked },
            ],
        },
    ];
}
