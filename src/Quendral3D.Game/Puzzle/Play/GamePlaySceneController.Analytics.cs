/*
 * Reports the course of a level to analytics: its start, a continue, the win, the failure and the
 * abandonment. The data is built in layers, where GetOutcomeData adds what is left on the board
 * and clock to GetLevelAdditionalData, and GetFailureData adds the reason of the loss to that. The
 * events read the player's level and attempt count when they are sent, so they must go out before
 * either moves on.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const string MissionName = "level";
    private const string StarProductName = "Star";
    private const int LastDetailedAnalyticsLevel = 30;

    private static AnalyticsController Analytics => Controllers.AnalyticsController;

    private string MissionType => Level.levelType.ToString();

    /// <summary>What every level event carries; the early levels are reported in more detail.</summary>
    public Dictionary<string, object?> GetLevelAdditionalData()
    {
        int difficultyTier = User.GetUserDifficultyTier();
        Dictionary<string, object?> data = new()
        {
            ["difficultySystem"] = new Dictionary<string, object?>
            {
                ["difficultyTier"] = difficultyTier,
                ["helperTier"] = User.GetHelperTier(),
                ["boosterTime"] = Attempt.BoosterSeconds,
                ["matchTime"] = Attempt.MatchTime,
                ["lossTime"] = Attempt.LossTime,
            },
        };
        // Level 30 is still reported in detail; from level 31 only the difficulty data is sent.
        if (User.GetUserLevel() > LastDetailedAnalyticsLevel)
            return data;

        data["time_given"] = LevelTrackingStats.calculatedStartLevelTime;
        data["total_items"] = LevelTrackingStats.itemStartCount;
        data["difficulty"] = difficultyTier;
        // A copy, so that power-ups used later do not change data already handed over.
        data["boosters_used"] = new Dictionary<string, int>(_powerUpsUsed);
        // ToDictionary throws on a repeated key, so only the first entry of each type is kept.
        // Types with nothing left are omitted.
        data["booster_balance"] = User.GetPowerUpList().Where(owned => owned.powerUpAmount > 0)
            .DistinctBy(owned => owned.powerUpType).ToDictionary(owned => owned.powerUpType.ToString(), owned => owned.powerUpAmount);
        if (IsScavengerLevel)
            data["total_goal_items"] = LevelTrackingStats.startingGoalItems.CountBy(name => name).ToDictionary();
        return data;
    }

    /// <summary>
    /// The count is raised before it is read, so the first attempt is sent as 1 if the count stood
    /// at 0.
    /// </summary>
    private void SendLevelStartEvent()
    {
        NoteFirstAttempt();
        User.IncrementLevelAttempts();
        Analytics.LevelStart(MissionType, MissionName, User.GetUserLevel(), User.GetLevelAttempts(), GetLevelAdditionalData());
    }

    /// <summary>
    /// Continue calls this after counting the continue but before it grants time, so the data shows
    /// the clock as it stood at the loss.
    /// </summary>
    private void SendLevelStepEvent() => Analytics.LevelStep(
        MissionType, MissionName, User.GetUserLevel(), User.GetLevelAttempts(), LevelTrackingStats.earnedStarCount, GetFailureData());

    /// <summary>
    /// The attempt count is reset only after the event has read it, and the win raises the player's
    /// level only after this method.
    /// </summary>
    private void SendLevelCompleteEvent()
    {
        var rewards = new Product();
        rewards.AddItem(StarProductName, StarProductName, LevelTrackingStats.earnedStarCount);
        Analytics.LevelComplete(MissionType, MissionName, User.GetUserLevel(), User.GetLevelAttempts(), rewards, GetOutcomeData());
        User.ResetFirstAttemptSessions();
        User.ResetLevelAttempts();
    }

    private void SendLevelFailedEvents() =>
        Analytics.LevelFail(MissionType, MissionName, User.GetUserLevel(), User.GetLevelAttempts(), GetFailureData());

    private void SendLevelAbandonedEvents() =>
        Analytics.LevelAbandoned(MissionType, MissionName, User.GetUserLevel(), User.GetLevelAttempts(), GetOutcomeData());

    /// <summary>
    /// Works on a fresh dictionary, and the indexer would replace an equal key instead of throwing.
    /// </summary>
    private Dictionary<string, object?> GetOutcomeData() => new(GetLevelAdditionalData())
    {
        ["time_remaining"] = CurrentCountdownSeconds,
        ["total_items_remaining"] = PairMatchController.GetInstantiatedPairMatchItemList().Count,
        ["continues_used"] = LevelTrackingStats.continuesUsed,
    };

    /// <summary>
    /// Needs the reason that Fail has stored. The default value has no name in the enum and would
    /// be sent as "0".
    /// </summary>
    private Dictionary<string, object?> GetFailureData() => new(GetOutcomeData()) { ["fail_reason"] = FailType.ToString() };
}
