using Quendral3D.Backend;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>What the backend holds of the signed-in player.</summary>
    public StoredPlayer BackendPlayer => Backend.ReadPlayer(Controllers.UserController.GetUserId());

    /// <summary>Waits until the player has a token and no sync is travelling or pausing after a failure.</summary>
    public GameDriver WaitForSync()
    {
        WaitUntil(() => Controllers.UserController.Token.Length > 0 && !Controllers.SyncController.IsSyncInProgress, limitSeconds: 90);
        return this;
    }

    /// <summary>Syncs from the menu and waits for the outcome.</summary>
    public void Sync()
    {
        WaitForSync();
        Controllers.SyncController.SyncNow();
        WaitForSync();
    }
}
