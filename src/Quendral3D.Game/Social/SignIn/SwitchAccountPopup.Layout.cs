/*
 * Builds the dialog that offers the switch: a card with the found account's nickname and level, a
 * warning, and two buttons. The two labels are fields because ArrangePopup fills them from the
 * arguments, while the other texts are fixed here. The dialog's close button and Keep share one
 * handler, so both decline, and Switch alone accepts.
 */
namespace Quendral3D.Game.Social;

public sealed partial class SwitchAccountPopup
{
    private readonly Label _nicknameText = new Lettering(fontSize: TextSize.Heading) { Box = (240, 90, 900, 170), Plain = true };
    private readonly Label _levelText = new Lettering(fontSize: TextSize.Body) { Box = (240, -80, 900, 140), Color = Palette.Yellow };

    /// <summary>
    /// Field initializers run before the constructor's body, so both labels exist when the card
    /// takes them as children.
    /// </summary>
    public SwitchAccountPopup() => Interior =
    [
        new Dialog("Account Found", height: 1960, OnCloseButtonClicked)
        {
            Children =
            [
                new BodyText("This sign-in belongs to:") { Box = (0, 660, 1440, 140) },
                new Card(Palette.Purple)
                {
                    Box = (0, 260, 1500, 560),
                    ClipsChildren = true,
                    Children = [new HeroPicture("profile/switch", size: 420) { X = -480 }, _nicknameText, _levelText],
                },
                new Picture("icons/warning") { Box = (-620, -250, 220, 220) },
                new BodyText("If you switch, the progress on this device is replaced.")
                {
                    Box = (130, -250, 1200, 340),
                    Align = TextAlign.Left,
                },
                new GameButton("Keep", Palette.Blue) { Anchor = Anchor.Bottom, Position = new(-390, 320), OnClick = OnCloseButtonClicked },
                new GameButton("Switch") { Anchor = Anchor.Bottom, Position = new(390, 320), OnClick = OnSwitchButtonClicked },
            ],
        },
    ];
}
