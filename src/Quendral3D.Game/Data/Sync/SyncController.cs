namespace Quendral3D.Game.Data;

/// <summary>Sends the player record to the backend: on request or every five minutes, one sync at a time, only from the menu.</summary>
public sealed class SyncController : Node
{
    private const float IntervalSeconds = 300;
    private const float FirstBackOffSeconds = 1;

    private readonly VeskLogController _logger = new(VeskLogLevels.Log, nameof(SyncController));
    private readonly HashSet<SyncFlagEnum> _flagsRaisedSinceUpload = [];
    private List<SyncFlagEnum> _pendingFlags = [];
    private Routine? _routine;
    private float _backOffSeconds = FirstBackOffSeconds;
    private bool _isBackingOff;
    private bool _isReportingFailure;
    private bool _syncWhenMenuOpens;

    public event Action? OnSyncSuccess;
    public event Action? OnSyncFail;

    /// <summary>Raised after <see cref="OnSyncFail"/> when the backend rejects the player's changes as cheating.</summary>
    public event Action? OnCheatDetected;

    /// <summary>True while a request travels, and during the pause after one that failed.</summary>
    public bool IsSyncInProgress { get; set; }

    internal bool IsMenuOpen { get; private set; }

    private static UserController User => Controllers.UserController;

    public void Init()
    {
        _pendingFlags = User.GetSyncFlagEnumList();
        if (_routine is not null)
            return;

        Subscribe(() => Scenes.SceneLoaded += OnSceneLoaded, () => Scenes.SceneLoaded -= OnSceneLoaded);
        _routine = Run(SyncPeriodically());
    }

    /// <summary>Notes that a sync is due. Before <see cref="Init"/> the flag is dropped; its change travels with the next sync.</summary>
    public void TriggerSyncFlag(SyncFlagEnum flag)
    {
        if (_routine is null)
            return;

        _flagsRaisedSinceUpload.Add(flag);
        if (!_pendingFlags.Contains(flag))
            _pendingFlags.Add(flag);
        User.SetSyncFlagEnumList(_pendingFlags);
    }

    public bool IsUserFullySynced() => _pendingFlags.Count == 0 && !IsSyncInProgress;

    /// <summary>Syncs at once, or when the menu next opens. <see cref="OnSyncSuccess"/> or <see cref="OnSyncFail"/> follows.</summary>
    public void SyncNow()
    {
        if (User.IsBetweenAccounts)
            return;

        if (_isBackingOff)
        {
            ReportFailure();
            return;
        }

        if (IsSyncInProgress)
            return;

        _syncWhenMenuOpens = !IsMenuOpen;
        if (IsMenuOpen)
            UpdateUserData();
    }

    private static void LogSupport(string message) =>
        Controllers.SupportLogController.Log(message, typeof(SyncController), SupportLogType.INFO);

    private IEnumerator<Wait> SyncPeriodically()
    {
        while (true)
        {
            yield return Wait.Seconds(IntervalSeconds);
            yield return Wait.Until(() => User.Token.Length > 0);
            yield return Wait.Until(() => !IsSyncInProgress);
            yield return Wait.Until(() => _pendingFlags.Count > 0);
            yield return Wait.Until(() => IsMenuOpen);
            yield return Wait.Until(Controllers.NetworkController.IsNetworkConnected);
            SyncNow();
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        IsMenuOpen = scene.Name == GameConstants.TOKEN_SCENE_NAME_MENU;
        if (IsMenuOpen && _syncWhenMenuOpens)
            SyncNow();
    }

    private void UpdateUserData()
    {
        IsSyncInProgress = true;
        if (User.Token.Length == 0)
        {
            _logger.Log(VeskLogLevels.Warning, "UpdateUserData No Token!");
            Fail();
            return;
        }

        LogSupport("***** Sync Started");
        User.LogUserData();
        User.LogDeltaVariables();

        // An upload asked for among changes that belong together, such as a claim's grant, carries all of them or none.
        Prefs.AfterChanges(() =>
        {
            _flagsRaisedSinceUpload.Clear();
            var sent = User.BeginSyncAttempt();
            Controllers.NetworkController.UpdateUserDataRequest(
                UserUpload.From(sent), sent.Batch, answer => OnUpdateUserDataCompleted(answer, sent));
        });
    }

    private void OnUpdateUserDataCompleted(UpdateUserDataResponseDTO answer, User sent)
    {
        if (IsDestroyed)
            return;

        LogAnswer(answer);
        if (!User.IsCurrentBatch(sent))
        {
            IsSyncInProgress = false;
            ReportFailure();
            return;
        }

        switch (answer.Code)
        {
            case ReturnCodes.OK when answer.userData is not null:
                Succeed(answer.userData, sent);
                break;
            case ReturnCodes.MissingUserData when !sent.Batch.IsFirst && !User.IsBeingDeleted:
                User.MakeWholePlayerPending();
                SendAgain();
                break;
            case ReturnCodes.NotUsingNewUpdateSystem:
                SendAgain();
                break;
            case ReturnCodes.CheatDetected:
                Fail();
                OnCheatDetected?.Invoke();
                break;
            default:
                Fail();
                break;
        }
    }

    private void LogAnswer(BaseResponseDTO answer)
    {
        _logger.Log(VeskLogLevels.Warning, $"OnUpdateUserDataCompleted Code -> {answer.serverReturnCode}");
        LogSupport($"***** Sync Finished -> {answer.Code}");
        if (answer is { Code: ReturnCodes.CloudStoreError, errorString.Length: > 0 })
            LogSupport($"Cloud Store Error String -> {answer.errorString}");
    }

    private void SendAgain()
    {
        IsSyncInProgress = false;
        SyncNow();
    }

    private void Succeed(UserDataServerResponseDTO server, User sent)
    {
        _pendingFlags.RemoveAll(flag => !_flagsRaisedSinceUpload.Contains(flag));
        User.UpdateLocalUserDataWithServerResponse(server, sent);
        _backOffSeconds = FirstBackOffSeconds;
        IsSyncInProgress = false;
        OnSyncSuccess?.Invoke();
    }

    private void Fail()
    {
        _isBackingOff = true;
        After(_backOffSeconds, () =>
        {
            _isBackingOff = IsSyncInProgress = false;
            _backOffSeconds *= 2;
        });
        ReportFailure();
    }

    // A subscriber that retries from its handler is refused during the pause, and must not be told so again without end.
    private void ReportFailure()
    {
        if (_isReportingFailure)
            return;

        _isReportingFailure = true;
        try
        {
            OnSyncFail?.Invoke();
        }
        finally
        {
            _isReportingFailure = false;
        }
    }
}
