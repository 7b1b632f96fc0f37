/*
 * Saves the running level as a local snapshot and puts it back into play later. Saving passes live
 * board state to the snapshot controller, and only while the state is in-game. Loading accepts a
 * snapshot just when it can be read, belongs to the player's current level and has not expired.
 * PrepareResumedLevel makes none of these checks itself and writes the snapshot into the same
 * fields that saving reads.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private static SaveProgressController Snapshots => Controllers.SaveProgressController;

    public void SaveCurrentProgressData()
    {
        if (CurrentState != GameStates.InGame)
            return;

        Snapshots.SaveBoardToLocal(
            User.GetUserLevel(),
            CurrentCountdownSeconds,
            LevelTrackingStats,
            PairMatchController.GetInstantiatedPairMatchItemList(),
            PairMatchController.GetAllQuendrals(),
            Controllers.SessionDataController.LevelType,
            _powerUpsUsed);
    }

    /// <summary>The snapshot of the player's level, if it is recent enough; any other is deleted.</summary>
    private static Progress? LoadCurrentProgressData()
    {
        if (!Snapshots.IsProgressDataExistInLocal())
            return null;

        var progress = Snapshots.LoadProgressDataFromLocal();
        if (progress is not null && progress.LevelId == User.GetUserLevel() && !Snapshots.IsExpired(progress))
            return progress;

        // A null from an unreadable file ends here too, although the load has already deleted that
        // file.
        DeleteCurrentProgressData();
        return null;
    }

    private static void DeleteCurrentProgressData() => Snapshots.DeleteProgressDataFromLocal();

    private void PrepareResumedLevel(Progress progress)
    {
        LevelTrackingStats = progress.LevelTrackingStats;
        // The two lists run in parallel: names [a, b] with counts [2, 1] restore a = 2 and b = 1.
        foreach (var (name, count) in progress.PowerUpsUsed.Zip(progress.PowerUpsUseCount))
            _powerUpsUsed[name] = count;

        LevelController.PrepareLevelFromProgressData(progress.ProgressItems);
        Controllers.InterstitialController.ShowInterstitial(InterstitalType.ResumeLevel, "ResumeLevel");
        CurrentCountdownSeconds = progress.RemainingSeconds;
    }
}
