/*
 * Builds the level-end panel that grants the booster for a video or a skip-it. The constructor
 * only places the two controls; OnCreate connects them to the reward and to each other.
 */
namespace Quendral3D.Game.Events;

/// <summary>Offers the booster for a video or a skip-it, which then counts for the level too.</summary>
public sealed class SeasonalEventRVOfferPanel : SeasonalEventOfferPanel
{
    private const UseSkipItLocations Location = UseSkipItLocations.HolidayEventBoosterPopup;

    private readonly RVButton _videoButton = new() { Box = (0, -490, 900, 260) };
    private readonly UseSkipItsButton _skipItsToggle = new() { Y = -265, Zoom = 0.8f };
    private readonly Action _onRVWatched;

    public SeasonalEventRVOfferPanel(int bonusScore, Action onRVWatched, Action onCancel)
        : base(bonusScore, Seasonal.GetRVBoosterMult(), Describe(), onCancel)
    {
        // Activation comes before the caller's action, which can thus count on the running
        // booster.
        _onRVWatched = Seasonal.ActivateRVBooster + onRVWatched;
        Children = [_videoButton, _skipItsToggle];
    }

    protected override void OnCreate()
    {
        _videoButton.Setup("endLevelBoosterRV", "Activate", Controllers.SkipItsController.ShouldUseSkipIts(Location), false, _onRVWatched);
        // Flipping the toggle calls SetUseSkipIts, which keeps the button in step with the choice.
        _skipItsToggle.Setup(Location, _videoButton.SetUseSkipIts);
    }

    private static string Describe()
    {
        // The duration is in seconds; the default of 1800 is thirty minutes.
        string time = Controllers.TimeController.GetPrettyTimeText(Seasonal.GetBoosterDuration(), withSec: false, withHours: false);
        return $"Activate {MultiplierText.Plain(Seasonal.GetRVBoosterMult())} booster for {time}";
    }
}
