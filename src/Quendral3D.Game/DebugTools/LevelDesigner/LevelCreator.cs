/*
 * Holds one level record in editable properties and moves it between memory and the designers'
 * JSON list. LoadLevel goes through FindLevel to Fill, which overwrites the fields; SaveLevel goes
 * the other way through ToRecord, reading the whole list, swapping in one record and writing
 * everything back. LevelId is both part of the record and the key for loading and saving, so it
 * must be set before either.
 */
using System.Text.Json;

namespace Quendral3D.Game.DebugTools;

/// <summary>Reads one level of the designers' list into editable fields, and writes it back. Problems are only logged.</summary>
[Named]
public sealed class LevelCreator
{
    /// <summary>The designers' list, in the data folder. Play never reads it.</summary>
    public const string ListFile = "Levels/Levels-Creator.json";

    public int LevelId { get; set; }

    public PairMatchCategories PairMatchCategoryPrimary { get; set; }

    public PairMatchCategories PairMatchCategorySecondary { get; set; }

    public int RowCount { get; set; } = 8;

    public int ColumnCount { get; set; } = 5;

    public int PairCount { get; set; } = 2;

    /// <summary>Seconds.</summary>
    public int LevelTime { get; set; } = 360;

    /// <summary>In percent.</summary>
    public int ItemScale { get; set; } = LevelDTO.DefaultItemScalePercent;

    public bool IsTutorialLevel { get; set; }

    public List<TutorialItemDTO>? TutorialItems { get; set; }

    public List<TutorialStepDTO>? TutorialSteps { get; set; }

    private static string ListPath => DataFolder.PathOf(ListFile);

    /// <summary>
    /// Zero, the value in a fresh instance, and negative ids count as no level chosen.
    /// </summary>
    public bool ShouldLoadLevel() => LevelId > 0;

    public bool ShouldSaveLevel() => LevelId > 0 && RowCount > 0 && ColumnCount > 0 && PairCount > 0 && LevelTime > 0;

    [Named]
    public void LoadLevel()
    {
        if (!ShouldLoadLevel())
            WarnOfMissingValue();
        else if (FindLevel() is { } level)
            Fill(level);
        else
            Log.Warning("Level Not Exist!");
    }

    [Named]
    public void SaveLevel()
    {
        if (!ShouldSaveLevel())
        {
            WarnOfMissingValue();
            return;
        }

        // Reading and writing share one try, so a list that cannot be read ends the save before
        // WriteList and is not overwritten.
        try
        {
            var list = ReadList();
            // The record with this id goes before the new one is added, so a save can insert or
            // replace: with ids 1, 2, 3, saving 2 leaves 1, 3, then 1, 3, 2, and the sort puts 2
            // back in the middle.
            if (list.levels.Find(level => level.levelId == LevelId) is { } replaced)
                list.levels.Remove(replaced);
            list.levels = LevelController.SortLevelDataByLevelId([.. list.levels, ToRecord()]);
            WriteList(list);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save level data to resources error -> {failure.Message}");
        }
    }

    [Named]
    public void ResetFields()
    {
        // The defaults come from LevelDTO, not from the initialisers above, and LevelId changes
        // with them.
        Fill(new LevelDTO());
        (TutorialItems, TutorialSteps) = (null, null);
    }

    /// <summary>
    /// A missing file counts as an empty list, so the first save can create it and a load just
    /// finds no level.
    /// </summary>
    private static LevelsDTO ReadList() => File.Exists(ListPath) ? Json.Read<LevelsDTO>(File.ReadAllText(ListPath)) : new LevelsDTO();

    /// <summary>Writes beside the list first, so that a failure leaves it as it was.</summary>
    private static void WriteList(LevelsDTO list)
    {
        string draft = ListPath + ".tmp";
        // The first save may find no folder yet, and WriteAllText does not create one.
        Directory.CreateDirectory(Path.GetDirectoryName(ListPath)!);
        File.WriteAllText(draft, Json.Write(list));
        File.Move(draft, ListPath, overwrite: true);
    }

    private void WarnOfMissingValue() => Log.Warning($"Level Id empty! Level Id: {LevelId}");

    /// <summary>
    /// Null means either that the list lacks the level or that reading failed. After a failure
    /// LoadLevel adds its own warning to the error logged here, and the fields keep their values.
    /// </summary>
    private LevelDTO? FindLevel()
    {
        try
        {
            return ReadList().levels.Find(level => level.levelId == LevelId);
        }
        catch (JsonException failure)
        {
            Log.Error($"Load level data from resources error -> {failure.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Get Levels JSON error -> {failure.Message}");
        }

        return null;
    }

    private void Fill(LevelDTO level)
    {
        (PairMatchCategoryPrimary, PairMatchCategorySecondary) = (level.pairMatchCategoryPrimary, level.pairMatchCategorySecondary);
        (LevelId, RowCount, ColumnCount, PairCount) = (level.levelId, level.rowCount, level.columnCount, level.pairCount);
        (LevelTime, ItemScale, IsTutorialLevel) = (level.levelTime, level.itemScale, level.isTutorialLevel);
        (TutorialItems, TutorialSteps) = (level.tutorialItems, level.tutorialSteps);
    }

    private LevelDTO ToRecord() => new()
    {
        levelId = LevelId,
        pairMatchCategoryPrimary = PairMatchCategoryPrimary,
        pairMatchCategorySecondary = PairMatchCategorySecondary,
        rowCount = RowCount,
        columnCount = ColumnCount,
        pairCount = PairCount,
        levelTime = LevelTime,
        itemScale = ItemScale,
        isTutorialLevel = IsTutorialLevel,
        tutorialItems = TutorialItems ?? [],
        tutorialSteps = TutorialSteps ?? [],
    };
}
