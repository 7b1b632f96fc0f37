namespace Quendral3D.Game.Puzzle;

/// <summary>One level: its record from the level list, with the level's design laid over it unless it is a tutorial.</summary>
public sealed class LevelDTO
{
    public const int DefaultItemScalePercent = 125;

    public int levelId;
    public LevelController.LevelType levelType;
    public PairMatchCategories pairMatchCategoryPrimary;
    public PairMatchCategories pairMatchCategorySecondary;

    /// <summary>Kinds that must appear, one entry for each triple.</summary>
    public List<PairMatchItemTypes> scriptedItems = [];

    /// <summary>What wins a scavenger level, one entry for each triple.</summary>
    public List<PairMatchItemTypes> goalItems = [];

    /// <summary>The distractors of a scavenger level.</summary>
    public List<PairMatchItemTypes> itemsToAvoid = [];

    public List<PairMatchTags> pairMatchTags = [];
    public int mainCategoryPercent = 100;
    public int secondaryCategoryPercent = 100;

    /// <summary>The share of each tag, in the order of <see cref="pairMatchTags"/>.</summary>
    public List<int> tagsPercent = [];

    public int dupsMin;
    public int dupsMax;
    public int rowCount;
    public int columnCount;

    /// <summary>Written by the level designer; play does not read it.</summary>
    public int pairCount;

    /// <summary>Seconds on the countdown before any multiplier.</summary>
    public int levelTime;

    /// <summary>In percent; 0 stands for the default.</summary>
    public int itemScale = DefaultItemScalePercent;

    public bool isTutorialLevel;
    public List<TutorialItemDTO> tutorialItems = [];
    public List<TutorialStepDTO> tutorialSteps = [];
}
