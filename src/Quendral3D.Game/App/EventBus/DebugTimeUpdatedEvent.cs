namespace Quendral3D.Game.App;

/// <summary>The debug options have moved the clock.</summary>
public sealed record DebugTimeUpdatedEvent : IEvent;
