/*
 * Plays levels up to moments where two things meet: a time-out with a held item, a pause with a
 * released one, a replay with the goal preview. The tests drive the game through GameDriver and
 * read the result from the scene controller, the tray and the user's progress. Hold presses the
 * pointer on an item without letting go, and HoldUntilTimeOut lets go after the clock has run out,
 * which puts the item in the tray too late for the countdown.
 */
using Quendral3D.Workbench.Playing;
using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Tests;

/// <summary>Wins, time-outs and pauses that fall together.</summary>
public sealed class LevelPlayTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu();

    private GamePlaySceneController Play => _game.Play;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinningMergeThatLandsAfterTheTimeOutIsCreditedOnContinuing()
    {
        _game.StartLevel(2);
        // Five triples are merged, two more items lie in the tray, and the sixth of the triples is
        // completed by the item held at the time-out. Continuing must credit it, hence 6 matches
        // and 6 stars.
        for (int triple = 0; triple < 5; triple++)
            _game.Match(Smileicon);
        _game.Pick(Smileicon, Smileicon);
        HoldUntilTimeOut(Smileicon);

        _game.ClickNamed("GoldContinue");
        _game.WaitUntil(() => Controllers.UserController.GetUserLevel() == 3);
        Assert.Equal((6, 6), (Play.LevelTrackingStats.matchesMade, Play.LevelTrackingStats.earnedStarCount));
    }

    [Fact]
    public void ATrayFilledByTheItemHeldAtTheTimeOutIsThrownBackToo()
    {
        // Three pairs fill six places without a merge, and the held Basketball takes the seventh.
        // The failure must stay TimeOver although the tray is now full as well.
        _game.StartLevel(10).Pick(Football, Football, Racket, Racket, TennisBall, TennisBall);
        HoldUntilTimeOut(Basketball);
        Assert.Equal((FailTypes.TimeOver, 7), (Play.FailType, _game.Tray.Count));

        _game.ContinueForGold();
        Assert.Equal((60, 0), (Play.CurrentCountdownSeconds, _game.Tray.Count));
    }

    [Fact]
    public void TheRestartShortcutOpensTheNextLevelAtOnceWithoutTheCurtain()
    {
        _game.StartLevel(10);
        var loader = Controllers.SceneLoadingController;
        var curtain = loader.Find<Solid>()!;
        bool curtainShown = false;
        Scenes.Find<InputController>()!.RestartLevel(1);
        _game.WaitUntil(() =>
        {
            // Sampled at each poll and kept with |=, because a curtain that came and went would be
            // missed by one look at the end.
            curtainShown |= curtain.ActiveInHierarchy;
            return !loader.IsSwitching;
        });

        _game.WaitForPlay();
        Assert.Equal((false, 11), (curtainShown, Scenes.Find<LevelController>()!.CurrentLevel.levelId));
    }

    [Fact]
    public void TheBackKeyPausesPlayButNotAWin()
    {
        _game.StartLevel(10).PressEscape();
        _game.WaitFor<PauseGamePopup>();
        int seconds = Play.CurrentCountdownSeconds;
        _game.Pass(3);
        Assert.Equal(seconds, Play.CurrentCountdownSeconds);
        _game.Click("Continue");
        _game.WaitUntil(() => Play.CurrentCountdownSeconds < seconds);

        Play.FinishGame(isWin: true);
        _game.PressEscape();
        Assert.Null(_game.Popup);
    }

    [Fact]
    public void AnItemLetGoBehindThePausePopupDropsBackAndIsNotPickedByTheNextClick()
    {
        _game.StartLevel(10);
        Hold(Football);
        _game.PressEscape();
        _game.WaitFor<PauseGamePopup>();
        // The button is released while the popup covers the board. The item must not count as
        // picked then, nor be carried along by the later click on Racket.
        _game.Host.SetButton(false);
        _game.Frames();
        _game.Click("Continue");
        _game.WaitUntil(() => _game.Popup is null);

        _game.Pick(Racket);
        Assert.Equal([Racket], _game.Tray);
    }

    [Fact]
    public void AReplayDuringTheGoalPreviewStartsOneCleanAttempt()
    {
        _game.OpenLevel(10).WaitUntil(() => Play.CurrentState == GameStates.InGame);
        _game.Pass(1);
        Play.RestartGameFromPause();
        // 2.5 seconds have passed since the first start but 1.5 since the replay. The board must
        // still be closed, so the preview of the abandoned attempt may not open it.
        _game.Pass(1.5);
        Assert.False(_game.Board.IsPairMatchActive);

        _game.WaitForPlay().Pass(3);
        // Three seconds of play leave 537, so a second countdown still running from the first
        // attempt would show as a lower number. The 135 items are one full board of level 10.
        Assert.Equal((537, 135), (Play.CurrentCountdownSeconds, _game.Gameplay.FindAll<PairMatchItem>().Count));
        _game.Match(Football);
        Assert.Equal((1, 2), (Play.LevelTrackingStats.earnedStarCount, Controllers.UserController.GetLevelAttempts()));
    }

    [Theory]
    [InlineData(30, "difficultySystem time_given total_items difficulty boosters_used booster_balance total_goal_items")]
    [InlineData(31, "difficultySystem")]
    public void OnlyEarlyLevelsAreReportedInDetail(int level, string keys)
    {
        _game.OpenLevel(level).Frames();
        Assert.Equal(keys.Split(' '), Play.GetLevelAdditionalData().Keys);
    }

    private void HoldUntilTimeOut(PairMatchItemTypes kind)
    {
        Hold(kind);
        _game.TimeOut();
        _game.Host.SetButton(false);
    }

    private void Hold(PairMatchItemTypes kind)
    {
        var eye = new BoardEye(_game.Gameplay.Board);
        _game.Pass(1);
        var loose = _game.Items.Where(item => item.PairMatchItemType == kind && !_game.Board.IsPicked(item));
        // Spot gives null for an item without a point to click, so such items are passed over.
        // First throws when no loose item of the kind can be reached.
        _game.Host.MovePointer(loose.Select(eye.Spot).First(point => point is not null)!.Value);
        _game.Host.SetButton(true);
        _game.Frames();
    }
}
