namespace Quendral3D.Game.App;

/// <summary>A billboard item has its picture ready.</summary>
[Named]
public sealed record AdItemContentLoadedEvent(PairMatchItem Target) : IEvent;
