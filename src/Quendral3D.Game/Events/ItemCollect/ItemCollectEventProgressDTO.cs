namespace Quendral3D.Game.Events;

/// <summary>The player's progress in one item-collect event.</summary>
public sealed class ItemCollectEventProgressDTO
{
    public string eventID = "";
    public string eventConfigID = "";
    public int endTimestamp;
    public int hintsUsedForCurrentMilestone;
    public int freezesUsedForCurrentMilestone;
    public int magnetsUsedForCurrentMilestone;
    public int timersUsedForCurrentMilestone;
    public int continuesUsedForCurrentMilestone;
    public int attemptsAtCurrentMilestone = 1;
    public int runningTotalItemsCollected;

    /// <summary>Items collected towards the next milestone.</summary>
    public int itemCollectProgress;

    public int eventMilestoneUnlocked;
    public bool eventStarterPopupSeen;
    public List<ItemCollectEventMilestone> unclaimedRewards = [];

    /// <summary>Where the mascot was last drawn: milestones reached, and the share of the way to the next.</summary>
    public Vector2 mascotLastSeenLocation;

    /// <summary>Midnight of the day on which the daily count last restarted, in seconds since 1970.</summary>
    public int lastItemCollectedCheck;

    public int itemsCollectedToday;
}
