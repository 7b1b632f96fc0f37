namespace Quendral3D.Game.Events;

/// <summary>The player's progress in one streak event.</summary>
public sealed class StreakEventProgressDTO
{
    public string eventID = "";
    public string eventConfigID = "";
    public int startTimestamp;
    public int endTimestamp;
    public int overallWinStreak;
    public int hintsUsedForCurrentMilestone;
    public int shufflesUsedForCurrentMilestone;
    public int magnetsUsedForCurrentMilestone;
    public int timersUsedForCurrentMilestone;
    public int continuesUsedForCurrentMilestone;
    public int attemptsAtCurrentMilestone = 1;

    /// <summary>Wins in a row towards the next milestone.</summary>
    public int winStreak;

    /// <summary>Levels lost since the last win.</summary>
    public int loseStreak;

    public int streakMilestoneUnlocked;
    public bool eventStarterPopupSeen;
    public List<StreakEventMilestone> unclaimedRewards = [];

    /// <summary>Where the mascot was last drawn: milestones reached, and wins towards the next.</summary>
    public Vector2 mascotLastSeenLocation;
}
