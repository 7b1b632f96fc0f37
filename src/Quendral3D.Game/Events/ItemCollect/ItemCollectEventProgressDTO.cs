namespace Quendral3D.Game.Events;

/// <summary>The player's progress in one item-collect event.</summary>
public sealed class ItemCollectEventProgressDTO : CyclicEventProgressDTO
{
    public int hintsUsedForCurrentMilestone;
    public int freezesUsedForCurrentMilestone;
    public int magnetsUsedForCurrentMilestone;
    public int timersUsedForCurrentMilestone;
    public int continuesUsedForCurrentMilestone;
    public int runningTotalItemsCollected;

    /// <summary>Items collected towards the next milestone.</summary>
    public int itemCollectProgress;

    public int eventMilestoneUnlocked;
    public List<ItemCollectEventMilestone> unclaimedRewards = [];

    /// <summary>Midnight of the day on which the daily count last restarted, in seconds since 1970.</summary>
    public int lastItemCollectedCheck;

    public int itemsCollectedToday;
}
