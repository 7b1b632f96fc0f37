using System.Text.Json;

namespace Quendral3D.Game.Puzzle;

public sealed partial class LevelController
{
    internal const string ShippedListPath = "levels/Levels.json";

    /// <summary>Beyond its end the list repeats this many of its last ids.</summary>
    private const int RepeatedIdCount = 20;

    /// <summary>
    /// A fresh record of a level from the stored list or, when that cannot give one, from the shipped list; null when neither can,
    /// as when the shipped list went missing while the game ran.
    /// </summary>
    public static LevelDTO? LoadLevelData(int levelId) => FindLevel(GetLevelsJSON(), levelId) ?? FindLevel(ReadShippedList(), levelId);

    private static string? GetLevelsJSON() =>
        Prefs.Has(ConfigController.LevelsSetting) ? Prefs.GetString(ConfigController.LevelsSetting) : ReadShippedList();

    public static List<LevelDTO> SortLevelDataByLevelId(List<LevelDTO> levels) => [.. levels.OrderBy(level => level.levelId)];

    /// <summary>Throws unless the list gives a record for every level that can be asked of it.</summary>
    internal static void CheckList(string listJson)
    {
        var levels = SortLevelDataByLevelId(Json.Read<LevelsDTO>(listJson).levels);
        int lastId = levels is [.., { levelId: var id }] ? id : 1;
        for (int levelId = 1; levelId <= lastId; levelId++)
        {
            if (Find(levels, levelId).Problem is { } problem)
                throw new InvalidDataException(problem);
        }
    }

    private static string? ReadShippedList()
    {
        try
        {
            return Content.ReadText(ShippedListPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the list of levels: {failure.Message}");
            return null;
        }
    }

    private static LevelDTO? FindLevel(string? listJson, int levelId)
    {
        if (listJson is null)
            return null;

        List<LevelDTO> levels;
        try
        {
            levels = SortLevelDataByLevelId(Json.Read<LevelsDTO>(listJson).levels);
        }
        catch (JsonException failure)
        {
            return Unusable(failure.Message);
        }

        var (level, problem) = Find(levels, levelId);
        return level ?? Unusable(problem!);

        static LevelDTO? Unusable(string reason)
        {
            Log.Error($"Load level data from resources error -> {reason}");
            return null;
        }
    }

    private static (LevelDTO? Level, string? Problem) Find(List<LevelDTO> sortedLevels, int levelId)
    {
        if (sortedLevels is not [.., { levelId: var lastId }])
            return (null, "The list is empty.");

        int id = levelId <= lastId ? levelId : lastId - RepeatedIdCount + 1 + (levelId - lastId - 1) % RepeatedIdCount;
        return sortedLevels.Find(level => level.levelId == id) switch
        {
            null => (null, $"The list has no level {id}."),
            { isTutorialLevel: true, tutorialItems: [] } => (null, $"Tutorial level {id} has no items."),
            var level => (level, null),
        };
    }
}
