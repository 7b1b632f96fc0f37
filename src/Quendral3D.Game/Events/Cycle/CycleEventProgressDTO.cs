namespace Quendral3D.Game.Events;

/// <summary>Where the player stands in the rotation of the streak and item-collect events.</summary>
public sealed class CycleEventProgressDTO
{
    public int totalCycleEventsPlayed;
    public int streakEventConfigIndex;
    public int itemCollectEventConfigIndex;
    public int currentEventEndTimestamp;
}
