namespace Quendral3D.Game.App;

/// <summary>The player has started a level from the menu.</summary>
public sealed record LevelStartedEvent : IEvent;
