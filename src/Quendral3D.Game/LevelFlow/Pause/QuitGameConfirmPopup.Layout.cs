/*
 * Lays out the confirmation: the loss warning with Quit and Stay beneath it. Closing the dialog
 * counts as Stay, and Quit first pages through the warning, so the level is left once no page
 * remains.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class QuitGameConfirmPopup
{
    public QuitGameConfirmPopup() => Interior =
    [
        new Dialog("Are You Sure?", height: 1860, OnCancelButtonPressed)
        {
            Children =
            [
                Warning,
                new GameButton("Quit", Palette.Red)
                {
                    Anchor = Anchor.Bottom,
                    Box = (-380, 330, 700, 280),
                    OnClick = OnConfirmQuitButtonPressed,
                },
                new GameButton("Stay") { Anchor = Anchor.Bottom, Box = (380, 330, 700, 280), OnClick = OnCancelButtonPressed },
            ],
        },
    ];

    public LossWarning Warning { get; } = new() { Y = 160 };
}
