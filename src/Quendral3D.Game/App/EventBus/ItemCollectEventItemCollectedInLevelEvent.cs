namespace Quendral3D.Game.App;

/// <summary>The running level's count of items for the item-collect event has changed.</summary>
public sealed record ItemCollectEventItemCollectedInLevelEvent(int ItemsCollectedThisLevelSoFar) : IEvent;
