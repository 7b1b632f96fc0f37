namespace Quendral3D.Game.Data;

/// <summary>Lets a view go on once the player record is synced. Add it to the view, with which a wait ends unanswered.</summary>
public sealed class SyncWait : Node
{
    private Action<bool>? _onDone;

    /// <summary>Calls back with whether the record is synced; at once when there is nothing to send.</summary>
    public void Start(Action<bool> onDone)
    {
        if (Controllers.SyncController.IsUserFullySynced())
        {
            onDone(true);
            return;
        }

        _onDone = onDone;
        Controllers.SyncController.SyncNow();
    }

    protected override void OnCreate()
    {
        Subscribe(
            () => Controllers.SyncController.OnSyncSuccess += OnSyncSuccess,
            () => Controllers.SyncController.OnSyncSuccess -= OnSyncSuccess);
        Subscribe(() => Controllers.SyncController.OnSyncFail += OnSyncFail, () => Controllers.SyncController.OnSyncFail -= OnSyncFail);
    }

    private void OnSyncSuccess() => Finish(isSynced: true);

    private void OnSyncFail() => Finish(isSynced: false);

    private void Finish(bool isSynced)
    {
        var onDone = _onDone;
        _onDone = null;
        onDone?.Invoke(isSynced);
    }
}
