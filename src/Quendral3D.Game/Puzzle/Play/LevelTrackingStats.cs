namespace Quendral3D.Game.Puzzle;

/// <summary>What the current level has produced so far. It is saved whole with an interrupted board.</summary>
public sealed class LevelTrackingStats
{
    /// <summary>The seconds that the countdown started from.</summary>
    public int calculatedStartLevelTime;

    public int itemStartCount;
    public int earnedStarCount;
    public int seasonalEventScore;

    /// <summary>The seasonal event's score without its multipliers.</summary>
    public int seasonalEventBaseScore;

    public int itemCollectScore;
    public int matchesMade;
    public int continuesUsed;

    /// <summary>The seconds that the boosters used are reckoned to have saved the player.</summary>
    public int totalBoosterTime;

    /// <summary>One kind name for each triple that the goals asked for.</summary>
    public List<string> startingGoalItems = [];

    public CrownRushTiers crownRushTier;

    /// <summary>A copy that the level's play no longer changes.</summary>
    public LevelTrackingStats Copy()
    {
        var copy = (LevelTrackingStats)MemberwiseClone();
        copy.startingGoalItems = [.. startingGoalItems];
        return copy;
    }
}
