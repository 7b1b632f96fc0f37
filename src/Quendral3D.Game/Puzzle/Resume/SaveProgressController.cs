using System.Text.Json;

namespace Quendral3D.Game.Puzzle;

/// <summary>Keeps the one snapshot of an interrupted level in a file. Whatever goes wrong with it, the level simply starts fresh.</summary>
public sealed class SaveProgressController : Node
{
    public const string FileName = "current_progress_v2";

    private const int FirstSavedLevel = 3;
    private const int LifetimeSeconds = TimeController.SecondsPerHour;
    private const float FullTurnDegrees = 360;

    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(SaveProgressController));

    /// <summary>Snapshots whose text is composed, for the next saves to fill anew.</summary>
    private readonly SpareSnapshots _composed = new();

    [Named]
    public string GetProgressDataPath() => DataFolder.PathOf(FileName);

    public bool IsProgressDataExistInLocal() => DataFolder.Exists(FileName);

    /// <summary>A snapshot of a level in play; none for the first two levels or an empty board.</summary>
    [Named]
    public Progress? CreateProgressData(
        int levelId,
        int remainingSeconds,
        LevelTrackingStats levelTrackingStats,
        IReadOnlyList<PairMatchItem> pairMatchItemList,
        IReadOnlyList<Quendral> quendrals,
        LevelController.LevelType levelType,
        IReadOnlyDictionary<string, int> powerUpsUsed) =>
        IsSaved(levelId, pairMatchItemList)
            ? Fill(new Progress(), levelId, remainingSeconds, levelTrackingStats, pairMatchItemList, quendrals, levelType, powerUpsUsed)
            : null;

    /// <summary>
    /// Cheap enough for every match: the text is written off the main thread, so the snapshot must not change once it is given.
    /// </summary>
    [Named]
    public void SaveProgressDataToLocal(Progress progress) => DataFolder.WriteText(FileName, () => Json.Write(progress));

    /// <summary>
    /// Saves the snapshot that <see cref="CreateProgressData"/> would build, without building it: a level in play is saved after
    /// every match, and a snapshot of a few hundred items made afresh each time would be garbage in the frame of the match. Each
    /// save fills one whose text has been composed already.
    /// </summary>
    public void SaveBoardToLocal(
        int levelId,
        int remainingSeconds,
        LevelTrackingStats levelTrackingStats,
        IReadOnlyList<PairMatchItem> pairMatchItemList,
        IReadOnlyList<Quendral> quendrals,
        LevelController.LevelType levelType,
        IReadOnlyDictionary<string, int> powerUpsUsed)
    {
        if (!IsSaved(levelId, pairMatchItemList))
            return;

        var progress = _composed.Take() ?? new Progress();
        Fill(progress, levelId, remainingSeconds, levelTrackingStats, pairMatchItemList, quendrals, levelType, powerUpsUsed);
        DataFolder.WriteText(FileName, new SnapshotText(progress, _composed).Compose);
    }

    /// <summary>The snapshot in the file; a file that cannot be read is deleted.</summary>
    public Progress? LoadProgressDataFromLocal()
    {
        if (!IsProgressDataExistInLocal())
        {
            _log.Log(VeskLogLevels.Warning, "There is no progress data in local!");
            return null;
        }

        try
        {
            return Json.Read<Progress>(DataFolder.ReadText(FileName) ?? "");
        }
        catch (JsonException failure)
        {
            DeleteProgressDataFromLocal();
            _log.Log(VeskLogLevels.Warning, $"Load progress data from local error -> {failure.Message}");
            return null;
        }
    }

    public void DeleteProgressDataFromLocal() => DataFolder.Delete(FileName);

    /// <summary>True for a snapshot that is more than an hour old by the server's clock.</summary>
    // Kept: a snapshot without a save time never goes stale.
    public bool IsExpired(Progress progress) =>
        progress.SaveTimestamp != 0 && Controllers.TimeController.GetServerUTCTimestamp() - progress.SaveTimestamp > LifetimeSeconds;

    private static bool IsSaved(int levelId, IReadOnlyList<PairMatchItem> pairMatchItemList) =>
        levelId >= FirstSavedLevel && pairMatchItemList.Count > 0;

    private static Progress Fill(
        Progress progress,
        int levelId,
        int remainingSeconds,
        LevelTrackingStats levelTrackingStats,
        IReadOnlyList<PairMatchItem> pairMatchItemList,
        IReadOnlyList<Quendral> quendrals,
        LevelController.LevelType levelType,
        IReadOnlyDictionary<string, int> powerUpsUsed)
    {
        progress.LevelId = levelId;
        progress.RemainingSeconds = remainingSeconds;
        progress.SaveTimestamp = Controllers.TimeController.GetServerUTCTimestamp();
        progress.LevelTrackingStats = levelTrackingStats.Copy();
        progress.LevelType = levelType;

        var items = progress.ProgressItems;
        if (items.Count > pairMatchItemList.Count)
            items.RemoveRange(pairMatchItemList.Count, items.Count - pairMatchItemList.Count);
        for (int i = 0; i < pairMatchItemList.Count; i++)
        {
            if (i == items.Count)
                items.Add(new ProgressItem());
            Describe(items[i], pairMatchItemList[i], quendrals);
        }

        progress.PowerUpsUsed.Clear();
        progress.PowerUpsUseCount.Clear();
        foreach (var (name, count) in powerUpsUsed)
        {
            progress.PowerUpsUsed.Add(name);
            progress.PowerUpsUseCount.Add(count);
        }

        return progress;
    }

    private static void Describe(ProgressItem saved, PairMatchItem item, IReadOnlyList<Quendral> quendrals)
    {
        var angles = item.EulerAngles;
        saved.PairMatchItemType = item.PairMatchItemType;
        saved.IsActivated = item.IsActivated;
        saved.QuendralId = SlotOf(item, quendrals);
        saved.ItemPosition = item.Position;
        saved.ItemRotation = new PointDTO(Positive(angles.X), Positive(angles.Y), Positive(angles.Z));
        saved.ItemScale = item.LocalScale;
    }

    /// <summary>The id of the first tray slot that holds the item, or 0.</summary>
    private static int SlotOf(PairMatchItem item, IReadOnlyList<Quendral> quendrals)
    {
        for (int i = 0; i < quendrals.Count; i++)
        {
            if (quendrals[i].HoldingPairMatchItem == item)
                return quendrals[i].QuendralId;
        }

        return 0;
    }

    private static float Positive(float degrees) => (degrees % FullTurnDegrees + FullTurnDegrees) % FullTurnDegrees;
}
