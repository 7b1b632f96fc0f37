namespace Quendral3D.Game.Social;

/// <summary>Sees to it, once, that the backend has the player's progress before a view asks for the boards.</summary>
public sealed class BoardSyncStep(Action onSuccess, Action onFail) : Node
{
    private bool _isInProgress;

    public bool IsCompleted { get; private set; }

    private static SyncController Sync => Controllers.SyncController;

    /// <summary>Either callback may run inside this call.</summary>
    public void Begin()
    {
        _isInProgress = true;
        if (Sync.IsUserFullySynced())
            OnSyncSuccess();
        else
            Sync.SyncNow();
    }

    protected override void OnCreate()
    {
        Sync.OnSyncSuccess += OnSyncSuccess;
        Sync.OnSyncFail += OnSyncFail;
    }

    protected override void OnDestroy()
    {
        Sync.OnSyncSuccess -= OnSyncSuccess;
        Sync.OnSyncFail -= OnSyncFail;
    }

    private void OnSyncSuccess() => End(isCompleted: true, onSuccess);

    private void OnSyncFail() => End(isCompleted: false, onFail);

    private void End(bool isCompleted, Action callback)
    {
        if (!_isInProgress)
            return;

        (_isInProgress, IsCompleted) = (false, isCompleted);
        callback();
    }
}
