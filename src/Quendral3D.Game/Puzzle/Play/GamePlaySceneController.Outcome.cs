namespace Quendral3D.Game.Puzzle;

/// <summary>
/// What the end of a level tells the other features, whole and in the order that they hear it. A feature that must hear of a win
/// or a loss joins in one line, at the moment it belongs to.
/// </summary>
public sealed partial class GamePlaySceneController
{
    private static readonly (Moment When, Action<LevelEnd> Step)[] Tidings =
    [
        // The last triple is gone; the interstitial that follows may come before anything else is shown.
        (Moment.Won, _ => Controllers.InterstitialController.ShowInterstitial(InterstitalType.LevelEndPreStar, "levelEndPreStar")),
        (Moment.Won, end => Controllers.StreakEventController.IncreaseStreakProgress(end.Game.CurrentCountdownSeconds)),
        (Moment.Won, end => GiveItemCollectScore(end.Game.LevelTrackingStats.itemCollectScore)),

        // The interstitial has closed; the player's level is still the one just won.
        (Moment.WonAfterWait, end => end.Game.RecordWinInStatistics(end.Level)),
        (Moment.WonAfterWait, _ => Controllers.LifeController.EarnLife(1)),
        (Moment.WonAfterWait, _ => Controllers.CrownRushController.RaiseCrownRushTierFromSessionData()),
        (Moment.WonAfterWait, end => end.Game.SendLevelCompleteEvent()),
        (Moment.WonAfterWait, end => end.Game.RaiseLevel(end.Level)),

        // The stars of the level are counted: on a win once the seconds left have become stars, again for what a star video
        // multiplies, and when the player gives up.
        (Moment.StarsCounted, end => Controllers.QuestController.IncreaseQuestStarCollectAmount(end.StarsAdded)),
        (Moment.StarsCounted, end => Controllers.QuestController.SetSessionStarCollectVariables(end.StarsTotal)),
        (Moment.StarsCounted, end => Controllers.GuildController.UpdateEventsProgress(end.StarsAdded, null)),

        // The popups after a win, each opening when the one before has closed; one that is not due passes on at once.
        (Moment.WinPopups, ShowPiggyBankCollect),
        (Moment.WinPopups, ShowStarsToClaim),
        (Moment.WinPopups, ShowSeasonalEventScore),
        (Moment.WinPopups, end => end.Game.ShowAppropriateLevelSuccessPopup(end.Level)),

        // The interstitial of a loss has closed.
        (Moment.Lost, end => end.Game.SetHelperTierOnLoss()),
        (Moment.Lost, end => end.Game.CountTimeOverLoss()),
        (Moment.Lost, end => end.Game.ShowAppropriateLevelFailPopup()),

        // The player gave up in the continue offer, after the level's stars were counted.
        (Moment.GivenUp, _ => ShowLevelFailed()),
        (Moment.GivenUp, end => end.Game.SendLevelFailedEvents()),
    ];

    /// <summary>The moments of a level's end at which the other features hear of it.</summary>
    private enum Moment
    {
        Won,
        WonAfterWait,
        StarsCounted,
        WinPopups,
        Lost,
        GivenUp,
    }

    private void Tell(Moment moment, LevelEnd end)
    {
        foreach (var (when, step) in Tidings)
        {
            if (when == moment)
                step(end);
        }
    }

    private void TellStarsCounted(int added, int levelTotal) =>
        Tell(Moment.StarsCounted, new LevelEnd(this) { StarsAdded = added, StarsTotal = levelTotal });

    /// <summary>Shows the first popup of the win at or after <paramref name="from"/>, handing it the way on to the next.</summary>
    private static void ShowInTurn(LevelEnd end, int from)
    {
        int next = Array.FindIndex(Tidings, from, tiding => tiding.When == Moment.WinPopups);
        if (next >= 0)
            Tidings[next].Step(end with { Next = () => ShowInTurn(end, next + 1) });
    }

    private static void GiveItemCollectScore(int score)
    {
        if (score > 0)
            Controllers.ItemCollectEventController.PlayerCollectedItem(score);
    }

    private static void ShowPiggyBankCollect(LevelEnd end)
    {
        if (end.Level >= FirstStarPopupLevel && Controllers.PiggyBankController.IsPiggyBankAvailable())
            Controllers.PopupController.ShowPiggyBankCollectPopup(new PiggyBankCollectPopupArgs(null, end.Next));
        else
            end.Next();
    }

    private static void ShowStarsToClaim(LevelEnd end)
    {
        if (end.Level < FirstStarPopupLevel)
        {
            end.Next();
            return;
        }

        var game = end.Game;
        Controllers.PopupController.ShowStarPopup(new StarPopupArgs(
            game.LevelTrackingStats.earnedStarCount, times => game.OnStarsClaimed(times, end.Level), null, end.Next));
    }

    private static void ShowSeasonalEventScore(LevelEnd end)
    {
        var (game, stats) = (end.Game, end.Game.LevelTrackingStats);
        if (stats.seasonalEventScore <= 0)
        {
            end.Next();
            return;
        }

        Controllers.PopupController.ShowSeasonalEventLevelEndPopup(new SeasonalEventPopupArgs(
            game._startedWithEventRVBoostActive,
            game._startedWithEventIAPBoostActive,
            stats.seasonalEventScore,
            stats.seasonalEventBaseScore,
            null,
            end.Next));
    }

    // The backdrop stays between the continue offer and the result.
    private static void ShowLevelFailed() => Controllers.PopupController.CloseActivePopup(false, () =>
        Controllers.PopupController.ShowLevelFailedPopup(new LevelResultPopupArgs(0, LevelEndPopup.LevelEndPopupType.LevelFail, onNext: null)));

    /// <summary>What the features hear of a level's end: the level just played, and the stars when they are counted.</summary>
    private sealed record LevelEnd(GamePlaySceneController Game, int Level = 0)
    {
        public int StarsAdded { get; init; }

        public int StarsTotal { get; init; }

        /// <summary>Opens the next popup after a win; a popup passes it on as its close callback.</summary>
        public Action Next { get; init; } = () => { };
    }
}
