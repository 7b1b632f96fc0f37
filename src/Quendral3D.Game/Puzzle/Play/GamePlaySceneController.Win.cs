/*
 * Carries a won level from the end of play to the popup that leads on. OnLevelWon waits a beat,
 * turns the seconds left into stars, then celebrates and opens the success screens, whose OnNext
 * callback stops the confetti and restarts the game. The star total lives in earnedStarCount,
 * which the time bonus raises before the celebration reports it.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const int FirstTimeBonusLevel = 2;
    private const int FirstStarPopupLevel = 3;
    private const int LevelToCheckChurnThreshold = 3;
    private const int MostTimeBonusFlights = 15;
    private const float TimeBonusSeconds = 2;
    private const float TimeBonusRestSeconds = 0.5f;
    private const float WinBeatSeconds = 1;

    private Routine? _endGameStars;

    /// <summary>Turns the seconds left into stars, one for each.</summary>
    public void StartCollectEndGameStars(int userLevel, Action onCollectCompleted)
    {
        // Ends a collection still under way, so that its callback cannot run beside the new one's.
        StopCollectEndGameStars();
        if (userLevel < FirstTimeBonusLevel)
            onCollectCompleted();
        else
            _endGameStars = Run(CollectEndGameStars(onCollectCompleted));
    }

    public void StopCollectEndGameStars() => _endGameStars?.Stop();

    public void PlayWinConfettiParticles() => scene.Confetti.Play();

    public void StopWinConfettiParticles() => scene.Confetti.Stop();

    /// <summary>Leads through the popups that follow a win, each opening when the one before has closed.</summary>
    public void ShowAppropriateLevelSuccessUI(int userLevel) => ShowInTurn(new LevelEnd(this, userLevel), from: 0);

    /// <summary>Shows the pack that this win earns, or else the progress towards it.</summary>
    public void ShowAppropriateLevelSuccessPopup(int userLevel)
    {
        var packs = Controllers.PairController;
        var newest = packs.GetLastPairMatchPack();
        var earned = User.GetLastEarnedPairMatchPack();
        // An earned pack beyond the newest one is pulled back to it. The local keeps its old
        // value, so the test further down fails and the reward popup opens without pack progress.
        if (earned > newest)
        {
            User.SetLastEarnedPairMatchPack(newest);
            User.ResetPairMatchPackLevelProgress();
        }

        // With an offset of 5 and a progress of 4, one win is left and the pack is shown; at a
        // progress of 3 two are left and the reward popup opens instead.
        int winsToGo = packs.GetPairMatchPackLevelOffset(packs.GetNextPairMatchPack(earned)) - User.GetPairMatchPackLevelProgress();
        if (earned < newest && winsToGo <= 1)
        {
            scene.PackRewardUI.ShowPackRewardUI(() => Controllers.PopupController.ShowLevelSuccessPopup(
                new LevelResultPopupArgs(userLevel, LevelEndPopup.LevelEndPopupType.LevelSuccess, OnNext)));
        }
        else
        {
            Controllers.PopupController.ShowLevelSuccessRewardPopup(new LevelEndRewardPopupArgs(userLevel, earned < newest, OnNext));
        }

        void OnNext()
        {
            StopWinConfettiParticles();
            RestartGame();
        }
    }

    /// <summary>Pays the stars that a multiplier adds to those already credited.</summary>
    public void OnStarsClaimed(int multiplier, int levelWon)
    {
        if (multiplier > 1)
        {
            // With 40 stars earned and a multiplier of 3, the bar shows 120 and 80 are reported as
            // added; earnedStarCount itself stays at 40.
            int total = multiplier * LevelTrackingStats.earnedStarCount;
            StarBarUI.SetCollectedStarCount(total);
            TellStarsCounted(total - LevelTrackingStats.earnedStarCount, total);
        }

        // A multiplier of 1 adds no stars but can still lead to the model request; anything below
        // 1 ends here.
        if (multiplier < 1 || levelWon != LevelToCheckChurnThreshold || !Controllers.ConfigController.ChurnDataModelConfig.useChurnModel)
            return;

        if (multiplier > 1)
            User.GetPlayerStats().OnStarRvViewed(levelWon);
        User.MakeLevelDesignChurnModelRequest();
    }

    private void OnLevelWon()
    {
        // The level is read once and handed on, so the delayed steps keep to the level that was
        // won even if the user's level is raised meanwhile.
        int level = User.GetUserLevel();
        Tell(Moment.WonAfterWait, new LevelEnd(this, level));
        After(WinBeatSeconds, () => StartCollectEndGameStars(level, () => Celebrate(level)));
    }

    private void RaiseLevel(int wonLevel)
    {
        // At the last level both the user's level and the difficulty tier stay as they are.
        if (wonLevel >= SyncRules.LastLevel)
            return;

        User.SetUserLevel(wonLevel + 1);
        UpdateDifficultyTier(wonLevel);
    }

    private void RecordWinInStatistics(int level)
    {
        // The time played is the starting seconds less those left: 120 at the start and 45 left
        // give 75.
        User.GetPlayerStats().OnLevelCompleted(
            LevelTrackingStats.matchesMade,
            LevelTrackingStats.calculatedStartLevelTime - CurrentCountdownSeconds,
            level,
            LevelTrackingStats.earnedStarCount,
            User.GetLevelAttempts(),
            Controllers.AnalyticsController.GetDaysSinceInstall(),
            User.GetTotalPlayTime(),
            User.GetSessionsAtFirstLevelAttempt());
        User.ResetFirstAttemptSessions();
    }

    private IEnumerator<Wait> CollectEndGameStars(Action onCollectCompleted)
    {
        // A clock below zero counts as zero. No star flies then, the loop that divides by the
        // number of flights is skipped, and only the closing rest is waited out.
        int seconds = Math.Max(CurrentCountdownSeconds, 0);
        // The bonus is credited before any star flies, so stopping the routine cuts the show short
        // without losing stars.
        LevelTrackingStats.earnedStarCount += seconds;
        Controllers.AudioController.ResetStarCollectPitch();
        Tween.Value(this, seconds, 0, TimeBonusSeconds, left => CountdownBarUI.UpdateCountdownSecondsText(Maths.CeilToInt(left)))
            .SetEase(Ease.Linear);

        // With 40 seconds left, 15 flights carry about 2.67 stars each, one every 0.13 seconds;
        // with 10 left, 10 flights carry one star each.
        int flights = Math.Min(seconds, MostTimeBonusFlights);
        for (int i = 0; i < flights; i++)
        {
            yield return Wait.Seconds(TimeBonusSeconds / flights);
            StarBarUI.CollectStarAB(CollectStarPlaces.EndGame, (float)seconds / flights);
        }

        yield return Wait.Seconds(TimeBonusRestSeconds);
        onCollectCompleted();
    }

    private void Celebrate(int level)
    {
        // Both numbers are the same because the whole total is new here; OnStarsClaimed later
        // reports just what a multiplier adds.
        TellStarsCounted(LevelTrackingStats.earnedStarCount, LevelTrackingStats.earnedStarCount);
        Controllers.AudioController.PlaySoundOneShot(Controllers.AudioController.WinAudioClip);
        PlayWinConfettiParticles();
        After(WinBeatSeconds, () => ShowAppropriateLevelSuccessUI(level));
    }
}
