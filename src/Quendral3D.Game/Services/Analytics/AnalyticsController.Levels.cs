/*
 * Turns level, streak and event-mission moments into OrmelAnalytics calls. The plain level methods
 * pass the caller's extra data through, while the streak methods build theirs with StreakData, a
 * snapshot of the user's balances and of what was used for the current milestone. LevelComplete
 * also drives the tutorial and Adjust events. The mission methods build their ids from the event
 * id and tier. Nothing is stored here: user state is read at the moment of each call, so call
 * these methods while that state still describes the level being reported.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    /// <summary>
    /// Compared for equality, so completing level 3 sends the tutorial event and completing level 4
    /// does not.
    /// </summary>
    private const int LastTutorialLevel = 3;
    private const string EventMissionType = "Event";
    private const string EventMissionName = "holiday_event";

    public void LevelStart(string missionType, string missionName, int levelNum, int attemptNum, Extras? additionalData) =>
        OrmelAnalytics.LevelStart(levelNum, attemptNum, null, null, null, missionType, missionName, additionalData);

    /// <summary>
    /// The score comes second here and the attempt number near the end, unlike in LevelStart. All
    /// three are ints, so the compiler would not notice a swap.
    /// </summary>
    public void LevelStep(string missionType, string missionName, int levelNum, int attemptNum, int score, Extras? additionalData) =>
        OrmelAnalytics.LevelStep(levelNum, score, "", "", missionType, missionName, attemptNum, additionalData);

    public void LevelComplete(
        string missionType, string missionName, int levelNum, int attemptNum, Product rewardsReceived, Extras? additionalData)
    {
        var reward = new Reward("complete_level", rewardsReceived);
        OrmelAnalytics.LevelComplete(levelNum, attemptNum, null, reward, null, null, missionType, missionName, additionalData);
        if (levelNum == LastTutorialLevel)
            SendTutorialCompleteEvent();
        SendAdjustLevelEndEvent(levelNum);
    }

    public void LevelFail(string missionType, string missionName, int levelNum, int attemptNum, Extras? additionalData) =>
        OrmelAnalytics.LevelFail(levelNum, attemptNum, null, null, null, missionType, missionName, additionalData);

    public void LevelAbandoned(string missionType, string missionName, int levelNum, int attemptNum, Extras? additionalData) =>
        OrmelAnalytics.LevelAbandoned(levelNum, attemptNum, null, null, null, missionName, missionType, additionalData);

    /// <summary>
    /// There is no time left or score at the start, and StreakData drops null entries, so neither
    /// key is sent.
    /// </summary>
    public void StreakLevelStart(string missionType, string missionName, int levelNum, int attemptNum) =>
        LevelStart(missionType, missionName, levelNum, attemptNum, StreakData(null, null));

    public void StreakLevelFail(string missionType, string missionName, int levelNum, int attemptNum, int timeLeft, int score) =>
        LevelFail(missionType, missionName, levelNum, attemptNum, StreakData(timeLeft, score));

    /// <summary>
    /// Calls OrmelAnalytics directly instead of going through LevelComplete, for two reasons: the
    /// reward is built from the milestone, and the tutorial and Adjust events must not follow. A
    /// streak level numbered 3 therefore does not report the tutorial as complete.
    /// </summary>
    public void StreakLevelComplete(
        string missionType, string missionName, int levelNum, int attemptNum, StreakEventMilestone streakEventMilestone, int timeLeft,
        int score) =>
        OrmelAnalytics.LevelComplete(
            levelNum, attemptNum, null, MilestoneReward(streakEventMilestone), null, null, missionType, missionName,
            StreakData(timeLeft, score));

    public void StreakLevelAbandoned(string missionName, int levelNum, int attemptNum, int timeLeft, int score) =>
        LevelAbandoned("streak", missionName, levelNum, attemptNum, StreakData(timeLeft, score));

    /// <summary>
    /// A start is reported as tier 0, so an event id of "e7" gives the mission id "e7_0"; a later
    /// step at tier 2 gives "e7_2".
    /// </summary>
    public void EventMissionStarted(string eventID) =>
        OrmelAnalytics.MissionStarted(false, EventMissionType, EventMissionName, $"{eventID}_0", 0, null);

    public void EventMissionStep(string eventID, int tier) =>
        OrmelAnalytics.MissionStep(false, EventMissionType, EventMissionName, $"{eventID}_{tier}", tier, 0, EventBoostData());

    public void EventMissionCompleted(string eventID, string missionName, int tier) =>
        OrmelAnalytics.MissionCompleted(false, EventMissionType, missionName, $"{eventID}_{tier}", tier, 0, EventBoostData());

    /// <summary>
    /// Without seasonal progress the boosts count as 0, while the multiplier is still asked of the
    /// event controller.
    /// </summary>
    private static Extras EventBoostData() => new()
    {
        ["event_boosts"] = User.GetSeasonalEventProgress()?.boosterActivations ?? 0,
        ["event_boost_multiplier"] = Controllers.SeasonalEventController.GetCurrentRVBoosterMult(),
    };

    /// <summary>
    /// Gathers the extra data shared by the streak events. Without streak progress the used amounts
    /// are sent as 0, so those keys are present in each event.
    /// </summary>
    private static Extras StreakData(int? timeLeft, int? score)
    {
        // The counters belong to the current milestone, so they have to be read before anything
        // moves the user on to the next one.
        var progress = User.GetUserStreakEventProgress();
        Extras data = new()
        {
            ["difficultyTier"] = User.GetUserDifficultyTier(),
            ["lifeBalance"] = User.GetLifeInventory().Sum(life => life.lifeCount),
            ["ufoStreak"] = (int)User.GetCrownRushTier(),
            ["magnetBalance"] = Balance(PowerUpTypes.Magnet),
            ["timerBalance"] = Balance(PowerUpTypes.ExtraTime),
            ["magnet"] = progress?.magnetsUsedForCurrentMilestone ?? 0,
            ["timer"] = progress?.timersUsedForCurrentMilestone ?? 0,
            ["hintBalance"] = Balance(PowerUpTypes.Hint),
            ["shuffleBalance"] = Balance(PowerUpTypes.Shuffle),
            ["hintUsed"] = progress?.hintsUsedForCurrentMilestone ?? 0,
            ["shuffleUsed"] = progress?.shufflesUsedForCurrentMilestone ?? 0,
            ["timeLeft"] = timeLeft,
            ["continue"] = progress?.continuesUsedForCurrentMilestone ?? 0,
            ["inTeam"] = Controllers.GuildController.IsUserJoinedGuild(),
            ["score"] = score,
        };
        // Removes entries whose value is null but keeps zeros: a score of 0 is sent, a missing
        // score leaves no key.
        return data.Where(entry => entry.Value is not null).ToDictionary();

        // A power-up that the user's list does not hold counts as 0.
        static int Balance(PowerUpTypes type) => User.GetPowerUpList().Find(owned => owned.powerUpType == type)?.powerUpAmount ?? 0;
    }

    /// <summary>
    /// Lists the milestone's items as a product with their amounts as they stand. The item names
    /// are what analytics receives, so renaming one splits its figures.
    /// </summary>
    private static Reward MilestoneReward(EventMilestone milestone)
    {
        var product = new Product().AddItems(
        [
            ("shuffle", "", milestone.shuffleReward), ("hint", "", milestone.hintReward), ("timer", "", milestone.timeReward),
            ("magnet", "", milestone.magnetReward), ("ad_block", "", milestone.adBlockReward), ("skip_its", "", milestone.skipItReward),
            ("infinite_life", "", milestone.infiniteLifeReward),
        ]);
        // Coins are currency, not an item, so they are added separately, and a milestone without
        // coins gets no currency entry.
        if (milestone.coinReward > 0)
            product.AddVirtualCurrency(new VirtualCurrency("gold", "currency", milestone.coinReward));
        return new Reward("space_flight_milestone", product);
    }
}
