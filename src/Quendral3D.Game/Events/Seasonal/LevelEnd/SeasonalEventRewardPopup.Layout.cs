namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventRewardPopup
{
    private const float TileSide = 400, LoneButtonY = -760;

    // A leaderboard is usually settled in the week after, and keeps the look of its own event.
    private readonly SEUIStyleController _skin = new() { UseLastConfig = true };
    private readonly Dialog _dialog;
    private readonly SeasonalEventRewardItem _rewards = new() { UsesEventStyle = false, Box = (0, 0, 1360, TileSide) };
    private readonly Badge _rank = new("", Palette.Purple) { Anchor = Anchor.Bottom, Height = 190, Active = false };
    private readonly BodyText _description = new() { Box = (0, -300, 1420, 270) };
    private readonly Spinner _spinner = new() { Box = (0, 14, 190, 190), Active = false };
    private readonly GameButton _bigButton;
    private readonly RVButton _doubleButton = new() { SkipItSource = "holiday_event_reward", Box = (0, -620, 1000, 300), Active = false };
    private readonly GameButton _smallButton = new(color: Palette.Blue) { Box = (0, -910, 620, 190), Active = false };
    private readonly UseSkipItsButton _skipItsToggle = new() { Anchor = Anchor.Bottom, Y = -130 };
    private readonly Particles _confetti = new(Effects.Confetti) { Size = new(Units.FineWidth), Y = 400 };

    public SeasonalEventRewardPopup()
    {
        Node[] parts =
        [
            _skin.Swap(SkinParts.Frame, new Showcase(Palette.Blue)
            {
                Box = (0, 420, 1500, 1000),
                Children = [Decoration(-1), Decoration(1), _rewards, _rank],
            }),
            _description,
            _bigButton = new GameButton { Box = _doubleButton.Box, Active = false, Children = [_spinner] },
            _doubleButton,
            _smallButton,
            _skipItsToggle,
        ];
        Interior = [_dialog = _skin.NewDialog(height: 2300, onClose: null, "Reward").With(parts), _confetti, _skin];

        Picture Decoration(int side) => _skin.Swap(SkinParts.Decoration, new Picture
        {
            Box = (610 * side, -390, 330, 330),
            ScaleXY = new(-side, 1),
        });
    }

    /// <summary>A title of two lines takes a taller ribbon.</summary>
    private void FitRibbonToTitle()
    {
        if (_dialog.Title.Contains('\n'))
            _dialog.Ribbon.Box = (0, 30, 1180, 400);
    }

    /// <summary>The big button stands low when it is the only one, and where the video button stood when a small one goes below it.</summary>
    private void PlaceBigButton(bool alone) => _bigButton.Y = alone ? LoneButtonY : _doubleButton.Y;

    private static float RewardHeightFor(int additionalRewards) =>
        TileSide * (additionalRewards == 0 ? 2 : additionalRewards == 1 ? 1.5f : 1);
}
