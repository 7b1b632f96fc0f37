namespace Quendral3D.Game.App;

/// <summary>An event item of one kind has been collected in the running level.</summary>
[Named]
public sealed record EventItemCollectedInLevelEvent(int ItemsCollectedThisLevelSoFar, PairMatchItemTypes ItemType) : IEvent;
