namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventLevelEndPopup
{
    private readonly SeasonalEventProgressPanel _progressPanel = new() { Anchor = Anchor.Bottom, Y = 310 };

    public SeasonalEventLevelEndPopup()
    {
        // No drift of flakes: this shows after every won level, and the event's snow or petals, bright over the dimmed board
        // around its windows, would read as the board's own showing through the dim. The event's greeting alone has them.
        var skin = new SEUIStyleController { UseLastConfig = true };
        Interior = [skin, _dialog = skin.NewDialog(height: 1100, onClose: null).With([skin.NewBanner(width: 1520), _progressPanel])];
    }

    /// <summary>The level's score, waiting over the ladder while its offer is open.</summary>
    private static SeasonalEventScoreObject WaitingScore(int score) => new(score) { Position = SeasonalEventProgressPanel.FloaterPlace };
}
