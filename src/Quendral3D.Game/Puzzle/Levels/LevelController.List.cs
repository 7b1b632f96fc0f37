using System.Text.Json;

namespace Quendral3D.Game.Puzzle;

public sealed partial class LevelController
{
    internal const string ShippedListPath = "levels/Levels.json";

    /// <summary>Beyond its end the list repeats this many of its last ids.</summary>
    private const int RepeatedIdCount = 20;

    /// <summary>A fresh record of a level from the stored list or, when that cannot give one, from the shipped list.</summary>
    public static LevelDTO LoadLevelData(int levelId) =>
        FindLevel(GetLevelsJSON(), levelId) ?? FindLevel(Content.ReadText(ShippedListPath), levelId) ?? new LevelDTO { levelId = levelId };

    public static string GetLevelsJSON() =>
        Prefs.Has(ConfigController.LevelsSetting) ? Prefs.GetString(ConfigController.LevelsSetting) : Content.ReadText(ShippedListPath);

    public static List<LevelDTO> SortLevelDataByLevelId(List<LevelDTO> levels) => [.. levels.OrderBy(level => level.levelId)];

    private static LevelDTO? FindLevel(string listJson, int levelId)
    {
        List<LevelDTO> levels;
        try
        {
            levels = SortLevelDataByLevelId(Json.Read<LevelsDTO>(listJson).levels);
        }
        catch (JsonException failure)
        {
            return Unusable(failure.Message);
        }

        if (levels is not [.., { levelId: var lastId }])
            return Unusable("The list is empty.");

        int id = levelId <= lastId ? levelId : lastId - RepeatedIdCount + 1 + (levelId - lastId - 1) % RepeatedIdCount;
        return levels.Find(level => level.levelId == id) switch
        {
            null => Unusable($"The list has no level {id}."),
            { isTutorialLevel: true, tutorialItems: [] } => Unusable($"Tutorial level {id} has no items."),
            var level => level,
        };

        static LevelDTO? Unusable(string reason)
        {
            Log.Error($"Load level data from resources error -> {reason}");
            return null;
        }
    }
}
