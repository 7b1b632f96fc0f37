namespace Quendral3D.Game.App;

public sealed partial class MessagePopup
{
    public MessagePopup() => Interior =
    [
        new Dialog("Notice", height: 1400, OnCloseButtonClicked)
        {
            Children =
            [
                MessageText = new BodyText(fontSize: TextSize.Heading) { Box = (0, 130, 1400, 640) },
                new GameButton("OK") { Anchor = Anchor.Bottom, Y = 300, OnClick = OnCloseButtonClicked },
            ],
        },
    ];

    public Label MessageText { get; }
}
