/*
 * Builds the warning dialog and keeps its emblem label and buy button, whose texts ArrangePopup
 * fills in from the popup's arguments.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventMultiplierTimeoutWarningPopup
{
    public SeasonalEventMultiplierTimeoutWarningPopup()
    {
        var skin = new SEUIStyleController();
        Node[] parts =
        [
            skin.NewMultiplierEmblem(0, 450, 680, out _boostAmountText),
            new Picture("icons/clock") { Box = (-330, 240, 280, 280), Rotation = 14 },
            new BodyText("Your booster has run out! Add time now to keep your bonus multiplier.") { Box = (0, -130, 1420, 400) },
            _addTimeButton = new GameButton(icon: RewardIcons.Gold) { Box = (0, -510, 1200, 280), OnClick = OnAddTimeButtonClicked },
            new GameButton("Let Expire", Palette.Grey) { Box = (0, -800, 680, 190), OnClick = OnCloseButtonClicked },
        ];
        // The dialog gets no close action of its own; "Let Expire" is the button that declines,
        // and it also clears the lost bonus.
        Interior = [skin.NewDialog(height: 2100, onClose: null, "Time's Up!").With(parts), skin];
    }
}
