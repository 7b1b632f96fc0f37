/*
 * Builds the disk-full dialog from constant texts, so it needs no arguments of its own kind. The
 * close button and the OK button share one inherited handler, which ends in ClosePopup.
 */
namespace Quendral3D.Game.App;

public sealed partial class DiskFullPopup
{
    public DiskFullPopup() => Interior =
    [
        new Dialog("Oops!", height: 2100, OnCloseButtonClicked)
        {
            Children =
            [
                new Well { Box = (0, 470, 1380, 640), Children = [new Picture("icons/warning") { Size = new(520) }] },
                new BodyText(Heading, TextSize.Heading) { Box = (0, 20, 1440, 200) },
                new BodyText(Body) { Box = (0, -290, 1400, 360) },
                new GameButton("OK") { Anchor = Anchor.Bottom, Y = 310, OnClick = OnCloseButtonClicked },
            ],
        },
    ];
}
