namespace Quendral3D.Game.Puzzle;

/// <summary>The design of one level: its board, its time and the kinds that fill it.</summary>
public sealed class LevelConfig
{
    /// <summary>"scavenger" or "challenge" in any letter case; anything else is a normal level.</summary>
    public string levelType = "";

    /// <summary>Only used to match an override with the entry it replaces.</summary>
    public int level;

    public int rows;
    public int columns;

    /// <summary>Seconds on the countdown before any multiplier.</summary>
    public int time;

    public List<PairMatchItemTypes> scriptedItems = [];
    public List<PairMatchItemTypes> goalItems = [];
    public List<PairMatchItemTypes> itemsToAvoid = [];
    public int duplicatesMin;
    public int duplicatesMax;
    public List<PairMatchTags> pairMatchTags = [];
    public List<int> tagsPercent = [];
    public PairMatchCategories mainCategory = PairMatchCategories.None;
    public int mainCategoryPercent = 100;
    public PairMatchCategories secondaryCategory = PairMatchCategories.None;
    public int secondaryCategoryPercent = 100;
    public bool trackDifficulty;

    /// <summary>In percent.</summary>
    public int itemScale = 125;
}
