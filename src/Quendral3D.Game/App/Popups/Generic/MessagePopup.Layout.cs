/*
 * Builds the notice dialog with a large text area that ArrangePopup fills from the arguments. OK
 * and the close button do the same thing, so a message has only one outcome.
 */
namespace Quendral3D.Game.App;

public sealed partial class MessagePopup
{
    public MessagePopup() => Interior =
    [
        new Dialog("Notice", height: 1860, OnCloseButtonClicked)
        {
            Children =
            [
                new Rays { Box = (0, 470, 640, 640) },
                new Picture("icons/notice") { Box = (0, 470, 420, 420) },
                MessageText = new BodyText(fontSize: TextSize.Heading) { Box = (0, -120, 1400, 660) },
                new GameButton("OK") { Anchor = Anchor.Bottom, Y = 300, OnClick = OnCloseButtonClicked },
            ],
        },
    ];

    public Label MessageText { get; }
}
