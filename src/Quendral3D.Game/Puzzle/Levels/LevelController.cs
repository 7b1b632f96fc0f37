namespace Quendral3D.Game.Puzzle;

/// <summary>Loads the record of the player's level, lays its design over it and hands it to the generator.</summary>
public sealed partial class LevelController : Node
{
    public enum LevelType
    {
        Normal = 0,
        Challenge = 1,

        /// <summary>Won by matching the goal items, with the others still on the board.</summary>
        Scavenger = 2,
    }
}
