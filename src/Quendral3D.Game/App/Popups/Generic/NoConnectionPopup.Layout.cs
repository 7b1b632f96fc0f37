/*
 * Builds the no-connection dialog, whose header is chosen in OnStart by whether the network is up.
 * OK and the close button share a handler; the back key is swallowed without closing.
 */
namespace Quendral3D.Game.App;

public sealed partial class NoConnectionPopup
{
    public NoConnectionPopup() => Interior =
    [
        new Dialog("Oops!", height: 1900, OnCloseButtonClicked)
        {
            Children =
            [
                new Well { Box = (0, 330, 1380, 780), Children = [new Picture("icons/plug") { Size = new(680) }] },
                HeaderText = new BodyText(fontSize: TextSize.Heading) { Box = (0, -270, 1440, 300) },
                new GameButton("OK") { Anchor = Anchor.Bottom, Y = 310, OnClick = OnCloseButtonClicked },
            ],
        },
    ];

    public Label HeaderText { get; }
}
