namespace Quendral3D.Game.App;

/// <summary>The number of skip-its may have changed.</summary>
public sealed record SkipItsUpdatedEvent : IEvent;
