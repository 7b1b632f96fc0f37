/*
 * Lays out a yes-or-no question whose title and text ArrangePopup sets. No shares the close
 * button's handler, so both call OnDecline.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildQuestionPopup
{
    private readonly BodyText _description = new() { Box = (0, -130, 1440, 440) };
    /// <summary>
    /// Kept because the window is built with an empty title, before the arguments are known.
    /// </summary>
    private readonly Dialog _window;

    public GuildQuestionPopup() => Interior =
    [
        _window = Window("", height: 1700,
        [
            new Rays { Box = (0, 370, 680, 680) },
            new Picture("icons/profile") { Box = (0, 370, 420, 420) },
            new Picture("icons/help") { Box = (210, 240, 220, 220), Rotation = -12 },
            _description,
            Choice("No", Palette.Red, x: -380, OnCloseButtonClicked),
            Choice("Yes", Palette.Green, x: 380, () => Choose(Args.OnAccept)),
        ]),
    ];
}
