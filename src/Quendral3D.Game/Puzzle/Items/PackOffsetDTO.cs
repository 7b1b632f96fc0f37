namespace Quendral3D.Game.Puzzle;

/// <summary>How many levels lie between the unlocking of one item pack and the next.</summary>
public sealed class PackOffsetDTO
{
    public List<int> offsets = [];
    public int defaultOffset = 25;
}
