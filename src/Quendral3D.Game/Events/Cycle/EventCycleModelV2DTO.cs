namespace Quendral3D.Game.Events;

/// <summary>The endless rotation of the streak and item-collect events.</summary>
public sealed class EventCycleModelV2DTO
{
    public int startTimestamp;

    /// <summary>When the replacement cycle takes over; 0 or less means never.</summary>
    public int futureEventCycleStartTimestamp;

    public int startingLevel;
    public List<CyclicEvent> eventCycle = [];
    public List<CyclicEvent> futureEventCycle = [];
}
