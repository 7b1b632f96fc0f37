namespace Quendral3D.Game.Data;

/// <summary>Owns the one <see cref="User"/>. Each change goes through an accessor that keeps its delta, saves and flags a sync.</summary>
public sealed partial class UserController : Node
{
    private User _user = new("");

    public event Action? OnUserDataLoaded;

    public bool IsUserDataLoaded { get; private set; }

    [Named]
    public int PlayedGameInSession { get; set; }

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>Loads or creates the player, calls back, and then starts the configuration fetch and the login.</summary>
    public void InitUser(Action? onInitializeUser)
    {
        _user = UserStore.Load();
        IsUserDataLoaded = true;
        OnUserDataLoaded?.Invoke();

        ReportLevelAndGold();
        ApplyDefaults();
        GiveStartingGoldOnceConfigured();
        onInitializeUser?.Invoke();

        StartInitializeFirebaseFlow(isAvailable =>
        {
            if (!isAvailable)
                return;

            Controllers.ConfigController.InitRemoteConfig();
            StartLoginFirebaseFlow(OnStartUpLoginCompleted);
        });
    }

    /// <summary>Stores the record; <paramref name="forceSave"/> sends it towards the disk without waiting for the frame to end.</summary>
    public void SaveUserDataToLocal(bool forceSave)
    {
        // Until the load, the record is a blank stand-in that must never replace the stored player.
        if (IsUserDataLoaded)
            UserStore.Save(_user, forceSave);
    }

    [Named]
    public string GetCurrentUserPath() => DataFolder.PathOf(UserStore.FileName);
    [Named]
    public bool IsCurrentUserExistInLocal() => DataFolder.Exists(UserStore.FileName);
    [Named]
    public void DeleteCurrentUserFromLocal() => DataFolder.Delete(UserStore.FileName);

    private int CountOf(UserCounters.Counter counter) => counter.Value(_user);

    private int DeltaOf(UserCounters.Counter counter) => counter.Delta(_user);

    /// <summary>Writes a counter and adds the change, which it returns, to the counter's delta.</summary>
    private int WriteCount(UserCounters.Counter counter, int value)
    {
        int change = value - counter.Value(_user);
        counter.Delta(_user) += change;
        counter.SetValue(_user, value);
        return change;
    }

    /// <summary>Writes a counter, then saves and asks for a sync as its entry says; returns the change.</summary>
    private int SetCount(UserCounters.Counter counter, int value)
    {
        int change = WriteCount(counter, value);
        Commit(counter);
        return change;
    }

    private int AddCount(UserCounters.Counter counter, int amount) => SetCount(counter, CountOf(counter) + amount);

    private static void AddOnce<T>(List<T> list, T entry, Action<List<T>> store)
    {
        if (list.Contains(entry))
            return;

        list.Add(entry);
        store(list);
    }

    private void Commit(bool flush = false, SyncFlagEnum? flag = null)
    {
        SaveUserDataToLocal(flush);
        if (flag is { } raised)
            Controllers.SyncController.TriggerSyncFlag(raised);
    }

    private void Commit(UserCounters.Counter counter) => Commit(counter.Flush, counter.Flag);

    private void Store<T>(ref T field, T value, bool flush = false, SyncFlagEnum? flag = null)
    {
        field = value;
        Commit(flush, flag);
    }

    private List<T> ListOf<T>(UserLists.Entry<T> list) => list.Value(_user);

    private List<T> DeltaOf<T>(UserLists.Entry<T> list) => list.Delta(_user);

    private void StoreList<T>(UserLists.Entry<T> list, List<T> value)
    {
        list.Value(_user) = list.Delta(_user) = value;
        Commit(flag: list.Flag);
    }
}
