namespace Quendral3D.Game.App;

/// <summary>An event of the event cycle has ended.</summary>
public sealed record CyclicEventEndedEvent : IEvent;
