/*
 * Shows the seconds that the level's controller counts, reading them anew on each tick, so the
 * display keeps no time of its own. PrepareCountdown draws the starting value and shows the bar;
 * StartCountdown then runs a routine that redraws once a second until the level reaches zero or
 * StopCountdown is called.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The clock of a level. It follows the countdown without owning it.</summary>
public sealed class CountdownBarUI : Pill
{
    private const int HurrySeconds = 10;

    private static readonly ShapeStyle Frozen = Styles.Candy(Palette.Blue.Lighten(0.45f));

    private readonly GamePlaySceneController _level;
    private Routine? _routine;

    public CountdownBarUI(GamePlaySceneController level) : base("icons/clock") => _level = level;

    public void PrepareCountdown()
    {
        StopCountdown();
        UpdateCountdownSecondsText(_level.CurrentCountdownSeconds);
        SetCountdownStatus(true);
    }

    public void StartCountdown()
    {
        // Ends an earlier routine first, so that no two follow the clock at once.
        StopCountdown();
        if (ActiveInHierarchy)
            _routine = Run(FollowCountdown());
    }

    public void StopCountdown() => _routine?.Stop();

    public void SetCountdownStatus(bool isShown) => Active = isShown;

    public void HideCountdown() => SetCountdownStatus(false);

    [Named]
    public void SetCountdownFreezeBackgroundStatus(bool isShown) => Style = isShown ? Frozen : Styles.Pill;

    public void UpdateCountdownSecondsText(int seconds)
    {
        Text = Controllers.TimeController.GetPrettyTimeTextAlternate(seconds, withSec: true, useDays: false);
        // During play 11 seconds are white and 10 are red; outside play the text stays white.
        Label.Color = seconds <= HurrySeconds && _level.CurrentState == GameStates.InGame ? Palette.Red.Lighten(0.3f) : Color.White;
    }

    private IEnumerator<Wait> FollowCountdown()
    {
        while (_level.CurrentCountdownSeconds > 0)
        {
            UpdateCountdownSecondsText(_level.CurrentCountdownSeconds);
            yield return Wait.Seconds(1);
        }

        // The loop ends before it can draw zero, so the last value is written here.
        UpdateCountdownSecondsText(0);
    }
}
