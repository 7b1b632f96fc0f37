namespace Quendral3D.Game.Events;

/// <summary>The player's progress in one streak event.</summary>
public sealed class StreakEventProgressDTO : CyclicEventProgressDTO
{
    public int startTimestamp;
    public int overallWinStreak;
    public int hintsUsedForCurrentMilestone;
    public int shufflesUsedForCurrentMilestone;
    public int magnetsUsedForCurrentMilestone;
    public int timersUsedForCurrentMilestone;
    public int continuesUsedForCurrentMilestone;

    /// <summary>Wins in a row towards the next milestone.</summary>
    public int winStreak;

    /// <summary>Levels lost since the last win.</summary>
    public int loseStreak;

    public int streakMilestoneUnlocked;
    public List<StreakEventMilestone> unclaimedRewards = [];
}
