/*
 * Lets the console read and change progress in the seasonal, streak and item collect events. The
 * values live in the user controller, and several setters send an event after storing, so that
 * listeners read the new state. The two progress setters depend on the current milestone, so set
 * the milestone before the progress. Item collect edits go through ChangeItemCollect, which stores
 * the changed object and announces it on request.
 */
namespace Quendral3D.Game.DebugTools;

public sealed partial class DebugOptions
{
    public int ProgressLevel { get => User.GetSeasonalEventProgress().currentMatches; set => User.SetSeasonalEventMatches(value); }

    /// <summary>Setting it saves nothing.</summary>
    public int LeaderboardScore
    {
        get => User.GetSeasonalEventProgress().leaderboardScore;
        set => User.GetSeasonalEventProgress().leaderboardScore = value;
    }

    public int StreakMilestone
    {
        get => User.GetUserStreakMilestoneProgress();
        set
        {
            User.SetUserStreakMilestoneProgress(Math.Max(value, 0));
            Controllers.EventSystemController.SendEvent(new StreaksUpdatedEvent());
        }
    }

    /// <summary>It stops one short of the next milestone, so that the next win reaches it.</summary>
    public int StreakProgress
    {
        get => Controllers.StreakEventController.GetStreakNumber();
        set
        {
            // A negative value clears the streak without an event. Otherwise the cap comes from
            // the milestone after the current one: if that needs 10 wins, 25 is stored as 9 and 4
            // stays 4. With no further milestone the value is dropped.
            if (value < 0)
            {
                User.SetUserWinStreakProgress(0);
            }
            else if (Controllers.StreakEventController.GetMilestoneForProgressLevel(StreakMilestone + 1) is { } next)
            {
                User.SetUserWinStreakProgress(Math.Min(value, next.GetRequirement() - 1));
                Controllers.EventSystemController.SendEvent(new StreaksUpdatedEvent());
            }
        }
    }

    public int ItemCollectMilestone
    {
        get => User.GetUserItemCollectMilestoneProgress();
        set => ChangeItemCollect(progress => progress.eventMilestoneUnlocked = Math.Max(value, 0), announce: true);
    }

    /// <summary>It stops one short of the next milestone, so that the next item reaches it.</summary>
    public int ItemCollectProgress
    {
        get => Controllers.ItemCollectEventController.GetItemCollectNumber();
        set
        {
            // The same rule as for StreakProgress: a negative value stores 0 unannounced, and a
            // next milestone that needs 20 items turns 50 into 19.
            if (value < 0)
                ChangeItemCollect(progress => progress.itemCollectProgress = 0, announce: false);
            else if (Controllers.ItemCollectEventController.GetMilestoneForProgressLevel(ItemCollectMilestone + 1) is { } next)
                ChangeItemCollect(progress => progress.itemCollectProgress = Math.Min(value, next.GetRequirement() - 1), announce: true);
        }
    }

    public void ResetSeasonalEventProgress() => User.SetSeasonalEventProgressDTO(new SeasonalEventProgressDTO("", "", multiplierTier: 0));

    public void IncrementEventProgress300() => User.IncrementSeasonalEventMatches(300);

    public void IncrementEventProgress3000() => User.IncrementSeasonalEventMatches(3000);

    public void ResetSeenStreakData()
    {
        User.SetUserStreakEventProgress(null);
        // ResetItemCollectData clears this same counter, so resetting either event restarts the
        // count for both.
        User.SetNumberOfCycleEventsPlayedSoFar(0);
        User.SetStreakEventConfigIndex(-1);
    }

    public void ResetItemCollectData()
    {
        User.SetUserItemCollectEventProgress(null);
        User.SetNumberOfCycleEventsPlayedSoFar(0);
        User.SetItemCollectEventConfigIndex(-1);
    }

    /// <summary>
    /// Without a progress object there is nothing to edit, so the change is dropped and no event
    /// goes out. The object is stored before the event is sent, because a listener may read it back
    /// at once.
    /// </summary>
    private static void ChangeItemCollect(Action<ItemCollectEventProgressDTO> change, bool announce)
    {
        if (User.GetUserItemCollectEventProgress() is not { } progress)
            return;

        change(progress);
        User.SetUserItemCollectEventProgress(progress);
        if (announce)
            Controllers.EventSystemController.SendEvent(new ItemCollectEventUpdatedEvent());
    }
}
