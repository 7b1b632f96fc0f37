/*
 * Runs the player's seasonal event: the score, the climb up the reward ladder, the popup times and
 * the booster bought for an event. `GetSeasonalEventProgress` returns the live object, which the
 * methods edit in place and then save, some at once and some with a later save. Progress must
 * therefore exist before any of them is called.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public SeasonalEventProgressDTO GetSeasonalEventProgress() => _user.SeasonalEventProgress!;
    public void SetSeasonalEventProgressDTO(SeasonalEventProgressDTO value) =>
        Store(ref _user.SeasonalEventProgress, value, flush: true, flag: SyncFlagEnum.SeasonalEvent);

    /// <summary>
    /// Turns a target score into a difference, so the ladder is climbed here too. With 30 matches
    /// and a step that costs 40, a target of 50 adds 20, pays for the step and leaves 10, not 50.
    /// </summary>
    public void SetSeasonalEventMatches(int matches) => IncrementSeasonalEventMatches(matches - GetSeasonalEventProgress().currentMatches);

    /// <summary>Adds to the score and climbs every step of the reward ladder that it pays for.</summary>
    public void IncrementSeasonalEventMatches(int matches)
    {
        var progress = GetSeasonalEventProgress();
        progress.currentMatches += matches;

        // A requirement of 0 marks the end of the ladder; matches then pile up unspent. With steps
        // of 10 and 20, 45 matches at index 0 leave 35, then 15, and stop at index 2.
        int required = Controllers.SeasonalEventController.GetMatchScoreReq(progress.currentRewardIndex);
        while (required > 0 && progress.currentMatches >= required)
        {
            // Reported before the index moves on, so it names the step just paid for.
            Controllers.AnalyticsController.EventMissionStep(progress.eventID, progress.currentRewardIndex);
            progress.currentMatches -= required;
            progress.currentRewardIndex++;
            required = Controllers.SeasonalEventController.GetMatchScoreReq(progress.currentRewardIndex);
            if (required == 0)
                Controllers.AnalyticsController.EventMissionCompleted(progress.eventID, "holiday_event", progress.currentRewardIndex - 1);
        }

        Commit(flush: true, flag: SyncFlagEnum.SeasonalEvent);
    }

    /// <summary>
    /// Edits the record without saving it, so the time reaches storage with the next save.
    /// </summary>
    public void OnShowRVOfferPopup() => GetSeasonalEventProgress().lastEndLevelRVOfferShow = Now;
    public void OnShowIAPOfferPopup() => GetSeasonalEventProgress().lastEndLevelIAPOfferShow = Now;

    public void OnShowSeasonalEventStarterPopup()
    {
        var progress = GetSeasonalEventProgress();
        if (!progress.infoPopupShown)
            Store(ref progress.infoPopupShown, true, flush: true);
    }

    public bool GetBoosterPurchasedForSeasonalEvent(string? eventId) =>
        !string.IsNullOrEmpty(eventId) && _user.BoosterPurchasedForSeasonalEvent == eventId;

    /// <summary>
    /// One event id is kept, so a new one replaces the last. A null or empty id is ignored and
    /// leaves the stored purchase alone.
    /// </summary>
    public void SetBoosterPurchasedForSeasonalEvent(string? eventId)
    {
        if (!string.IsNullOrEmpty(eventId))
            Store(ref _user.BoosterPurchasedForSeasonalEvent, eventId, flush: true);
    }

    public int GetUserSawSeasonalEventBoosterIapTimestamp() => _user.UserSawSeasonalEventIapOfferTimestamp;
    public void SetUserSawSeasonalEventBoosterIapTimestamp(int value) =>
        Store(ref _user.UserSawSeasonalEventIapOfferTimestamp, value, flush: true);
}
