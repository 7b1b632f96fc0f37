namespace Quendral3D.Game.App;

/// <summary>The player's progress in the streak event has changed.</summary>
public sealed record StreaksUpdatedEvent : IEvent;
