namespace Quendral3D.Game.Events;

/// <summary>One slot of the event cycle.</summary>
public sealed class CyclicEvent
{
    /// <summary>"streak" or "collect"; any other text is a slot without an event.</summary>
    public string eventType = "";

    /// <summary>0 or less means three days.</summary>
    public int eventDurationInSeconds;
}
