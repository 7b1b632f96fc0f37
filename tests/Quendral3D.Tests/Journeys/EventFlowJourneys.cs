/*
 * Plays the menu and a level on days when live events run, and checks which popups, banners and
 * warnings come up and in what order. A test launches on a chosen date, sets event progress
 * through the controllers or the level's tracking stats, and then acts as the player would.
 * CloseEveryPopup turns the menu's popup queue into a list of types, and Quit does the same for
 * the warnings met on the way out of a level. Both use up what they list, so each sees a popup or
 * warning once.
 */
namespace Quendral3D.Tests;

/// <summary>The menu's popups, the warnings and the banners while the live events run.</summary>
public sealed class EventFlowJourneys : IDisposable
{
    /// <summary>
    /// The launch date decides which event runs, so a test on streaks and one on collected items
    /// cannot share a day.
    /// </summary>
    private const string StreakDay = "2030-01-16 12:00", ItemCollectDay = "2030-01-12 12:00";

    private readonly GameDriver _game = new();

    private static StreakEventController Streak => Controllers.StreakEventController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSeasonalStarterTakesTheDailyRewardsTurn()
    {
        _game.LaunchIntoEvents(StreakDay, level: 11);
        Assert.Equal([typeof(SeasonalEventStarterPopup), typeof(StreakEventStarterPopup)], CloseEveryPopup());
        _game.WaitForSync().ReopenMenu();
        Assert.Equal([typeof(DailyRewardPopup)], CloseEveryPopup());
    }

    [Fact]
    public void ANewStreakRewardIsCheckedOutFromTheResultAndNothingElseComesUp()
    {
        _game.LaunchIntoEvents(StreakDay).DismissPopups();
        Streak.IncreaseStreakProgress(0);
        Streak.IncreaseStreakProgress(0);
        _game.StartLevel().WinLevel();
        Assert.True(_game.ReachResult().StreakBanner.Active);

        _game.Click("Check Out");
        // The menu scene can be active while the switch is still under way, so both conditions are
        // needed before popups are counted.
        _game.WaitThroughAds(() => Scenes.Active is MenuScene && !Controllers.SceneLoadingController.IsSwitching);
        Assert.Equal([typeof(StreakEventProgressPopup)], CloseEveryPopup());
    }

    [Fact]
    public void QuittingNamesTheBonusTheScoreAndTheStreakAndThenLosesThem()
    {
        _game.LaunchIntoEvents(StreakDay, level: 26).DismissPopups();
        Controllers.UserController.SetCrownRushTier(CrownRushTiers.Tier1);
        Streak.IncreaseStreakProgress(0);
        _game.ReachPreLevelPopup();
        _game.Click<IconButton>(button => button.FindAncestor<CrownRushMeter>() is not null);
        _game.WaitFor<CrownRushInfoPopup>();
        _game.PressEscape();
        _game.WaitFor<PreLevelPowerUpPopup>();
        _game.PressPlay().WaitUntil(() => _game.Gameplay.Find<UfoItem>() is null);
        // The score is set directly instead of being earned on the board, and gives the "1
        // Snowflake" of the first warning.
        _game.Play.LevelTrackingStats.seasonalEventScore = 1;

        Assert.Equal(["You will lose your UFO Bonus and 1 Snowflake!", "You will lose 1 level of Vazid Uzeroz progress!"], Quit());
        Assert.Equal((0, CrownRushTiers.None), (Streak.GetStreakNumber(), Controllers.UserController.GetCrownRushTier()));
        Assert.Single(_game.PublisherEvents("level_abandoned"), report => report.ToJsonString().Contains("space_flight"));
    }

    [Fact]
    public void QuittingNamesTheCollectedItems()
    {
        _game.LaunchIntoEvents(ItemCollectDay, level: 9).StartLevel();
        _game.Play.LevelTrackingStats.itemCollectScore = 3;
        Assert.Contains(">3</color> collected<br>items!", Assert.Single(Quit()));
        Assert.Equal(0, Controllers.ItemCollectEventController.GetItemCollectNumber());
    }

    /// <summary>Leaves the level through the pause popup, and gives the warnings that were shown on the way.</summary>
    private List<string> Quit()
    {
        _game.ClickNamed("Pause");
        _game.Click("Home");
        var confirmation = _game.WaitFor<QuitGameConfirmPopup>();
        List<string> warnings = [];
        // Each click on Quit either brings the next warning or ends the dialog, which then ignores
        // the pointer. With two warnings the loop clicks twice and returns both in the order
        // shown.
        while (!confirmation.IgnoresPointer)
        {
            warnings.Add(confirmation.Warning.Text);
            _game.Click("Quit");
        }

        _game.WaitThroughAds(() => Scenes.Active is MenuScene && !Controllers.SceneLoadingController.IsSwitching);
        return warnings;
    }

    /// <summary>
    /// Closing one popup may let the next in the queue appear, so the loop asks again until none is
    /// left.
    /// </summary>
    private List<Type> CloseEveryPopup()
    {
        List<Type> closed = [];
        while (_game.Popup is { } popup)
        {
            closed.Add(popup.GetType());
            Controllers.PopupController.CloseActivePopupImmediate();
        }

        return closed;
    }
}
