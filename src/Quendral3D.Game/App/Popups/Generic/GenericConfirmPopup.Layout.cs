/*
 * Builds the confirm dialog before its arguments are known. The header and the button are
 * therefore kept in fields, which ArrangePopup fills once the popup has been created.
 */
namespace Quendral3D.Game.App;

public sealed partial class GenericConfirmPopup
{
    private readonly Label _headerText;
    /// <summary>
    /// Has a click handler from the start but gets its caption later, since ConfirmText differs per
    /// request.
    /// </summary>
    private readonly GameButton _confirmButton;

    public GenericConfirmPopup() => Interior =
    [
        new Dialog("Confirm", height: 1640, OnCloseButtonClicked)
        {
            Children =
            [
                new Rays { Box = (0, 370, 760, 760) },
                new Picture("icons/help") { Box = (0, 370, 420, 420) },
                _headerText = new BodyText(fontSize: TextSize.Heading) { Box = (0, -90, 1400, 340) },
                _confirmButton = new GameButton
                {
                    Anchor = Anchor.Bottom,
                    Y = 330,
                    Size = GameButton.Large,
                    OnClick = OnConfirmButtonClicked,
                },
            ],
        },
    ];
}
