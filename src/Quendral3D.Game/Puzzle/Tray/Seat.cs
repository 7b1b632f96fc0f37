namespace Quendral3D.Game.Puzzle;

/// <summary>An item and the slot it is to slide to.</summary>
public readonly record struct Seat(PairMatchItem Item, Quendral Quendral);
