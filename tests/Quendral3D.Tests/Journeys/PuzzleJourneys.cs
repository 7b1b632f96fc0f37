/*
 * Journeys through whole levels, each driven through a GameDriver as a player would play: launch,
 * start a level, pick or match items, then compare the board, the goals, the clock and the saved
 * user data. The helper properties read the driver and the controllers afresh at each use, so they
 * keep up with level starts and relaunches within a test. xUnit builds a new instance for each
 * case, so each one gets its own driver, configured before launch and disposed afterwards.
 */
using Quendral3D.Workbench.Playing;
using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Tests;

/// <summary>A player solves, fails and continues levels.</summary>
public sealed class PuzzleJourneys : IDisposable
{
    private readonly GameDriver _game = new();

    public PuzzleJourneys() => _game.Backend.Api.Config.Set("gadsme_config", new GadsmeDTO { enabled = false });

    private static UserController User => Controllers.UserController;

    private GamePlaySceneController Play => _game.Play;

    private LevelTrackingStats Stats => Play.LevelTrackingStats;

    /// <summary>
    /// Evaluated lazily, so a condition such as Goals.Sum() inside WaitUntil sees the current
    /// amounts on each poll.
    /// </summary>
    private IEnumerable<int> Goals => Play.ScavengerHuntGoalController.Goals.Select(goal => goal.ItemAmount);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerFollowsTheHandAndEarnsTheFirstPack()
    {
        _game.LaunchToMenu().StartLevel();
        var tutorial = _game.Gameplay.TutorialController;
        Assert.Equal(9, _game.Items.Count);
        // The hand is read again after each short wait because it moves on to the next item; three
        // clicks complete one triple.
        for (int step = 0; step < 3; step++)
        {
            _game.Pass(0.5);
            _game.ClickAt(tutorial.HandPosition!.Value);
        }

        _game.Pass(1);
        Assert.False(tutorial.Active);
        // The guided triple has used up the first goal, so one match for each of the other two
        // wins the level.
        Assert.Equal([0, 1, 1], Goals);
        _game.Match(MagicLamp);
        _game.Match(JapanCat);
        _game.WaitFor<LevelEndRewardPopup>();
        // Three stars for three matches: the 300 seconds still on the clock add none in this
        // level.
        Assert.Equal((3, 300, 2), (Stats.earnedStarCount, Play.CurrentCountdownSeconds, User.GetUserLevel()));

        _game.StartLevel();
        var generator = Play.LevelController.LevelGeneratorController;
        // 216 seconds is four for each of the 54 items. Generation is still running here, so
        // matching starts before the board is complete.
        Assert.Equal((54, 216, true), (_game.Items.Count, Stats.calculatedStartLevelTime, generator.IsLevelGenerationInProcess));
        for (int triple = 0; triple < 6; triple++)
            _game.Match(Smileicon);
        // Six triples take 18 of the 54 items, and the level ends with 36 left: winning needs the
        // goals met, not the board cleared.
        Assert.Equal((GameStates.AfterGame, 36, false), (Play.CurrentState, _game.Items.Count, generator.IsLevelGenerationInProcess));
        _game.Click("Claim");
        _game.WaitFor<LevelEndPopup>();
        // Here the time left does count: one star for each of the six matches plus one for each
        // remaining second.
        Assert.Equal(6 + Play.CurrentCountdownSeconds, Stats.earnedStarCount);
        Assert.Contains(PairMatchPacks.Pack1, User.GetPairMatchPackInventory());

        _game.StartLevel();
        Assert.Equal((3, 212), (User.GetUserLevel(), Stats.calculatedStartLevelTime));
    }

    [Fact]
    public void ItemsJoinTheirKindAndQuickMergesBuildACombo()
    {
        _game.LaunchToMenu().StartLevel(10);
        Assert.Equal((135, 540), (_game.Items.Count, Stats.calculatedStartLevelTime));
        Assert.Equal([9, 9], Goals);

        // The second racket is picked after the ball but slides in beside the first, which pushes
        // the ball to the third slot.
        _game.Pick(Racket, TennisBall, Racket);
        Assert.Equal([Racket, Racket, TennisBall], _game.Tray);
        _game.Match(Racket);
        Assert.Equal(TennisBall, _game.Board.GetAllQuendrals()[0].HoldingPairMatchItem?.PairMatchItemType);
        // The combo has to settle at 1 first, since the star sum below depends on where it starts.
        _game.WaitUntil(() => Play.ComboAmount == 1);

        int starsBefore = Stats.earnedStarCount;
        for (int merge = 0; merge < 10; merge++)
            _game.Match(merge % 2 == 0 ? Basketball : Volleyball);
        // Ten merges lift the combo from 1 to 11. 55 is the sum 1 + 2 + ... + 10, and five more
        // stars come on top.
        Assert.Equal((55 + 5, 11), (Stats.earnedStarCount - starsBefore, Play.ComboAmount));
        Assert.Contains("Cool!", _game.Texts);
        _game.Pass(4);
        Assert.Equal(1, Play.ComboAmount);
    }

    [Fact]
    public void AFullTrayIsThrownBackOnAContinueAndAHintThenMakesAGoal()
    {
        _game.LaunchToMenu().StartLevel(10).FillTray();
        // The held items are collected before the continue empties the tray, so that the same
        // objects can be followed back to the board.
        var (held, seconds) = (_game.Items.FindAll(_game.Board.IsPicked), Play.CurrentCountdownSeconds);
        Assert.Equal((FailTypes.FullTray, 7), (Play.FailType, held.Count));

        _game.ContinueForGold();
        // Continuing after a full tray leaves the countdown as it was.
        Assert.Equal((seconds, 1), (Play.CurrentCountdownSeconds, Stats.continuesUsed));
        Assert.Empty(_game.Tray);
        _game.Pass(2);
        Assert.All(held, item => Assert.True(item.IsColliderEnabled && !_game.Board.IsOutOfBounds(item.Position)));

        _game.Click(Play.GameplayUI.HintPowerUpItemUI);
        // Two goals of nine make 18, so a sum of 17 means the hint has completed one goal match.
        _game.WaitUntil(() => Goals.Sum() == 17);
        // The filter runs as the loop reaches each item, so it also skips items destroyed by the
        // hint or by a match in an earlier round.
        foreach (var item in held.Where(item => !item.IsDestroyed))
        {
            _game.Pick(item);
            Assert.True(_game.Board.IsPicked(item));
            _game.Match(item.PairMatchItemType);
            _game.Pass(0.2);
        }
    }

    [Fact]
    public void ATimeOutEarnsHelpAndTheWinAfterItLowersTheTier()
    {
        _game.LaunchToMenu().WaitForSync();
        User.SetUserDifficultyTier(5);
        User.SetGold(50);
        _game.StartLevel(10);
        // At tier 5 level 10 gives 514 seconds, where a new player gets 540.
        Assert.Equal(514, Stats.calculatedStartLevelTime);

        _game.TimeOut();
        _game.GiveUp();
        Assert.Equal(1, User.GetHelperTier());

        _game.StartLevel().Pass(1);
        int seconds = Play.CurrentCountdownSeconds;
        _game.Pass(5.5);
        _game.Pass(5.5);
        // The helper tier earned by giving up is active: eleven seconds pass, but the countdown
        // loses only ten.
        Assert.Equal(10, seconds - Play.CurrentCountdownSeconds);
        _game.WinLevel();
        Assert.Equal((4, 0), (User.GetUserDifficultyTier(), User.GetHelperTier()));
    }

    /// <summary>
    /// The two cases lie a minute either side of the one-hour limit.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void AClosedLevelResumesWithinTheHour(int minutesAway, bool resumes)
    {
        _game.LaunchToMenu().StartLevel(10);
        _game.Match(Football);
        _game.Pick(Racket, TennisBall);
        _game.Pass(2);
        // Captured before the relaunch, because Play and Stats will then read the new session.
        var left = (Play.CurrentCountdownSeconds, Stats.earnedStarCount);

        _game.Relaunch(TimeSpan.FromMinutes(minutesAway));
        _game.StartLevel();
        // The football triple took three of 135 items and one of its nine goals; a resumed level
        // keeps both, a fresh one restores them.
        Assert.Equal(resumes ? 132 : 135, _game.Items.Count);
        Assert.Equal(resumes ? [Racket, TennisBall] : [], _game.Tray);
        Assert.Equal(resumes ? left : (540, 0), (Play.CurrentCountdownSeconds, Stats.earnedStarCount));
        Assert.Equal([resumes ? 8 : 9, 9], Goals);

        // The life of the first start has come back by now; only a fresh start takes another.
        Assert.Equal(resumes ? 5 : 4, Controllers.LifeController.GetCurrentLife());
    }

    [Fact]
    public void TheLargestBoardStartsOnBrokenDataAndCanBeClearedByPointer()
    {
        _game.Backend.Api.Config.Set("levels", "{");
        // The launch must have stored the broken level data before the backend stops, or the start
        // below would not meet it.
        _game.LaunchToMenu().SetLevel(100).WaitUntil(() => Prefs.GetString(ConfigController.LevelsSetting) == "{");
        // A save cut off in mid-property for the same level. The full board and 2000 seconds below
        // show that it is not resumed, as its clock stood at 12.
        DataFolder.WriteText(SaveProgressController.FileName, """{"LevelId":100,"RemainingSeconds":12,"ProgressIt""");
        _game.Backend.Stop();

        _game.StartLevel();
        int kinds = _game.Items.DistinctBy(item => item.PairMatchItemType).Count();
        // 96 kinds with one triple each make 288 items.
        Assert.Equal((96, 288, 2000), (kinds, _game.Items.Count, Stats.calculatedStartLevelTime));
        // Positions are checked once the items are at rest, as moving ones could still leave the
        // bounds.
        _game.WaitUntil(() => _game.Items.TrueForAll(item => item.IsSleeping));
        Assert.DoesNotContain(_game.Items, item => _game.Board.IsOutOfBounds(item.Position));
        Assert.True(new Bot(_game).PlayLevel());
        Assert.Empty(_game.Items);

        _game.OpenLevel(105).Frames();
        Assert.Equal((LevelController.LevelType.Challenge, 168), (Play.LevelController.CurrentLevel.levelType, _game.Items.Count));
    }
}
