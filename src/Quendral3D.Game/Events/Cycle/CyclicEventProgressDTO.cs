namespace Quendral3D.Game.Events;

/// <summary>What the records of the streak event and the item-collect event have in common.</summary>
public abstract class CyclicEventProgressDTO
{
    public string eventID = "";
    public string eventConfigID = "";
    public int endTimestamp;
    public int attemptsAtCurrentMilestone = 1;
    public bool eventStarterPopupSeen;

    /// <summary>Where the mascot was last drawn: milestones reached, and the wins or the share of the way towards the next.</summary>
    public Vector2 mascotLastSeenLocation;
}
