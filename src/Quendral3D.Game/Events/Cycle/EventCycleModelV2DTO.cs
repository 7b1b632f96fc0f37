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

/// <summary>One slot of the event cycle.</summary>
public sealed class CyclicEvent
{
    /// <summary>"streak" or "collect"; any other text is a slot without an event.</summary>
    public string eventType = "";

    /// <summary>0 or less means three days.</summary>
    public int eventDurationInSeconds;
}
