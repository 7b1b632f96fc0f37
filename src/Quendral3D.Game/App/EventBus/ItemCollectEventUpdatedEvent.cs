namespace Quendral3D.Game.App;

/// <summary>The player's progress in the item-collect event has changed.</summary>
public sealed record ItemCollectEventUpdatedEvent : IEvent;
