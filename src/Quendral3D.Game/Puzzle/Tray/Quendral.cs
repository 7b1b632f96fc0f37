namespace Quendral3D.Game.Puzzle;

/// <summary>One slot of the tray. A seated item rests on the slot's own position.</summary>
public sealed class Quendral(int quendralId) : Node3D
{
    /// <summary>From 1, left to right.</summary>
    public int QuendralId { get; } = quendralId;

    public PairMatchItem? HoldingPairMatchItem { get; set; }
}
