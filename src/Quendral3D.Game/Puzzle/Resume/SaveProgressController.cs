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

    [Named]
    public string GetProgressDataPath() => DataFolder.PathOf(FileName);

    public bool IsProgressDataExistInLocal() => DataFolder.Exists(FileName);

    /// <summary>A snapshot of a level in play; none for the first two levels or an empty board.</summary>
    public Progress? CreateProgressData(
        int levelId,
        int remainingSeconds,
        LevelTrackingStats levelTrackingStats,
        IReadOnlyList<PairMatchItem> pairMatchItemList,
        IReadOnlyList<Quendral> quendrals,
        LevelController.LevelType levelType,
        IReadOnlyDictionary<string, int> powerUpsUsed) =>
        levelId < FirstSavedLevel || pairMatchItemList.Count == 0
            ? null
            : new Progress
            {
                LevelId = levelId,
                RemainingSeconds = remainingSeconds,
                SaveTimestamp = Controllers.TimeController.GetServerUTCTimestamp(),
                LevelTrackingStats = Json.Copy(levelTrackingStats),
                ProgressItems = [.. pairMatchItemList.Select(item => Describe(item, quendrals))],
                LevelType = levelType,
                PowerUpsUsed = [.. powerUpsUsed.Keys],
                PowerUpsUseCount = [.. powerUpsUsed.Values],
            };

    /// <summary>
    /// Cheap enough for every match: the text is written off the main thread, so the snapshot must not change once it is given.
    /// </summary>
    public void SaveProgressDataToLocal(Progress progress) => DataFolder.WriteText(FileName, () => Json.Write(progress));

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

    private static ProgressItem Describe(PairMatchItem item, IReadOnlyList<Quendral> quendrals) => new()
    {
        PairMatchItemType = item.PairMatchItemType,
        IsActivated = item.IsActivated,
        QuendralId = quendrals.FirstOrDefault(slot => slot.HoldingPairMatchItem == item)?.QuendralId ?? 0,
        ItemPosition = item.Position,
        ItemRotation = new PointDTO(Positive(item.EulerAngles.X), Positive(item.EulerAngles.Y), Positive(item.EulerAngles.Z)),
        ItemScale = item.LocalScale,
    };

    private static float Positive(float degrees) => (degrees % FullTurnDegrees + FullTurnDegrees) % FullTurnDegrees;
}
