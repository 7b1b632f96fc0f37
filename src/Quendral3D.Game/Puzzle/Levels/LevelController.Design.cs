/*
 * Finds the design for a level number and copies it into the level's data. The scripted list
 * serves the first levels by position; after its end an override for that exact level wins, and
 * otherwise the cycle list repeats without end. The player's churn setting selects both the
 * scripted and the cycle list, while the overrides are shared by both groups.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class LevelController
{
    private static bool IsOnChurnDesign => Controllers.UserController.IsUsingChurnLevelDesignData();

    public static LevelDesignDTO GetScriptedLevelDataConfig() => IsOnChurnDesign
        ? Controllers.ConfigController.LevelDesignScriptedChurnConfig
        : Controllers.ConfigController.LevelDesignScriptedDefaultConfig;

    public static LevelDesignDTO GetCycleLevelDataConfig() => IsOnChurnDesign
        ? Controllers.ConfigController.LevelDesignCycleChurnConfig
        : Controllers.ConfigController.LevelDesignCycleDefaultConfig;

    /// <summary>
    /// With 100 scripted levels, level 100 is still scripted and 101 is the first of the cycle.
    /// </summary>
    public static bool IsLevelInCycleConfig(int level, LevelDesignDTO scripted) => level > scripted.levelConfigs.Count;

    public static LevelConfig? GetCycleLevelOverrideConfig(int level) =>
        Controllers.ConfigController.LevelDesignCycleOverridesConfig.levelConfigs.Find(config => config.level == level);

    /// <summary>The design of a level, from the lists that this player is on.</summary>
    public static LevelConfig GetLevelConfigForLevel(int level) =>
        GetLevelConfigForLevel(level, GetScriptedLevelDataConfig(), GetCycleLevelDataConfig());

    /// <summary>
    /// Apart from levels below 1, the result is the list's own entry and not a copy, so changing it
    /// would change the list.
    /// </summary>
    public static LevelConfig GetLevelConfigForLevel(int level, LevelDesignDTO scripted, LevelDesignDTO cycle)
    {
        // Levels count from 1, so a lower number would give a negative index below; it gets a
        // default design with no rows or columns.
        if (level < 1)
            return new LevelConfig { level = level };
        if (!IsLevelInCycleConfig(level, scripted))
            return scripted.levelConfigs[level - 1];
        if (GetCycleLevelOverrideConfig(level) is { } replacement)
            return replacement;

        // An empty cycle would make the remainder below divide by zero.
        if (cycle.levelConfigs.Count == 0)
        {
            Log.Error("The level cycle is empty; using the built-in one.");
            cycle = ConfigController.ReadBuiltInLevelCycle();
        }

        // With 100 scripted and 30 cycle entries, level 101 takes index 0, level 130 index 29 and
        // level 131 index 0 again.
        return cycle.levelConfigs[(level - scripted.levelConfigs.Count - 1) % cycle.levelConfigs.Count];
    }

    public static LevelType GetLevelType(LevelConfig config) => config.levelType.ToLowerInvariant() switch
    {
        "scavenger" => LevelType.Scavenger,
        "challenge" => LevelType.Challenge,
        _ => LevelType.Normal,
    };

    public static void UseConfigLevelDesignDataForLevel(int level, LevelDTO levelData, LevelDesignDTO scripted, LevelDesignDTO cycle)
    {
        var config = GetLevelConfigForLevel(level, scripted, cycle);
        levelData.levelType = GetLevelType(config);
        levelData.rowCount = config.rows;
        levelData.columnCount = config.columns;
        levelData.levelTime = config.time;
        // The lists are copied, so later changes to the level's data don't reach the shared
        // design.
        levelData.scriptedItems = [.. config.scriptedItems];
        levelData.goalItems = [.. config.goalItems];
        levelData.itemsToAvoid = [.. config.itemsToAvoid];
        levelData.dupsMin = config.duplicatesMin;
        levelData.dupsMax = config.duplicatesMax;
        levelData.pairMatchTags = [.. config.pairMatchTags];
        levelData.tagsPercent = [.. config.tagsPercent];
        levelData.mainCategoryPercent = config.mainCategoryPercent;
        levelData.secondaryCategoryPercent = config.secondaryCategoryPercent;
        levelData.itemScale = config.itemScale;
        // None means that the design names no category, so the one already in levelData stays; the
        // percentages above are overwritten either way.
        if (config.mainCategory != PairMatchCategories.None)
            levelData.pairMatchCategoryPrimary = config.mainCategory;
        if (config.secondaryCategory != PairMatchCategories.None)
            levelData.pairMatchCategorySecondary = config.secondaryCategory;
    }
}
