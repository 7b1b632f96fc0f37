namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public const string RestoredProgressMessage = "Welcome back!\nYour progress has been restored.";

    // The menu is still open while it fades out towards a level, and a reload then would take the level's place.
    private static bool IsStayingInMenu =>
        Controllers.SyncController.IsMenuOpen && Controllers.SceneLoadingController.TargetSceneName == GameConstants.TOKEN_SCENE_NAME_MENU;

    public List<SyncFlagEnum> GetSyncFlagEnumList() => _user.SyncFlagEnumList;
    public void SetSyncFlagEnumList(List<SyncFlagEnum> flags) => _user.SyncFlagEnumList = flags;

    /// <summary>Counts an attempt at the current batch, on disk before it leaves, and returns a copy of the record to send.</summary>
    internal User BeginSyncAttempt()
    {
        _user.SyncAttempt++;
        _unsentStartingGold = 0;
        SaveUserDataToLocal(forceSave: true);
        Prefs.Flush();
        return Json.Copy(_user);
    }

    /// <summary>
    /// Whether the record has met the backend's player. A device that is new, or that started blank, has not until the answer to
    /// its first sync, and until then holds none of what the backend keeps of the player.
    /// </summary>
    public bool IsMergedWithBackend() => Token.Length > 0 && !_user.Batch.IsFirst;

    /// <summary>False once the record has been replaced or its deltas reset, which makes the answer to that upload worthless.</summary>
    internal bool IsCurrentBatch(User sent) => sent.SyncBatchId == _user.SyncBatchId;

    internal void MakeWholePlayerPending() => UserDeltas.Restart(_user);

    /// <summary>Merges the backend's answer to the upload of <paramref name="sent"/>, and reloads a menu that it outdates.</summary>
    internal void UpdateLocalUserDataWithServerResponse(UserDataServerResponseDTO server, User sent)
    {
        var before = Json.Copy(_user);
        UserDeltas.Settle(_user, sent);
        var merge = new UserMerge(_user, sent, server);
        bool isRestored = merge.IsReturningPlayer;
        if (isRestored)
            WithdrawStartingGold();
        merge.CopyFromServer();
        merge.CopyBattlePassPurchase();

        // A device that started blank would otherwise upload its new quests, pass and sticker over the player's own.
        if (isRestored)
            merge.CopyWhatTheDeviceOwns();

        bool hasLevelChanged = server.currentLevel >= 1 && _user.Level != before.Level;
        string? change = hasLevelChanged ? $"Level Changed: Old -> {before.Level} - New -> {_user.Level}" : DescribeChange(before);
        if (change is not null)
            LogWarning(change);
        CompleteServerCopy("Update");
        if (hasLevelChanged && !(isRestored && server.reachLevelQuest is not null))
            SetCurrentReachLevelQuest();
        LogSettlement(before, sent);
        SaveUserDataToLocal(forceSave: true);

        AnnounceSkipIts();
        bool isReloading = change is not null && IsStayingInMenu;
        if (isReloading)
            ReloadMenu();
        if (isRestored)
            TellProgressRestored(isReloading);
    }

    /// <summary>Says it over the menu that opens next when the menu is reloading, since a scene change drops waiting popups.</summary>
    private static void TellProgressRestored(bool isReloading)
    {
        LogSupport("Progress restored from the server");
        if (!isReloading)
        {
            Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs(RestoredProgressMessage));
            return;
        }

        void OnMenuLoaded(Scene scene)
        {
            if (scene.Name != GameConstants.TOKEN_SCENE_NAME_MENU)
                return;
            Scenes.SceneLoaded -= OnMenuLoaded;
            Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs(RestoredProgressMessage));
        }

        Scenes.SceneLoaded += OnMenuLoaded;
    }

    private static void ReloadMenu() => Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU, true);

    private string? DescribeChange(User before)
    {
        if (_user.Gold != before.Gold)
            return $"Gold Changed: Old -> {before.Gold} - New -> {_user.Gold}";
        if (!CommonUtil.AreStringsEqualCompletely(_user.TournamentData?.tournamentBaseId, before.TournamentData?.tournamentBaseId))
            return "Tournament Data Changed";
        if (!CommonUtil.AreStringsEqualCompletely(_user.GuildData?.guildId, before.GuildData?.guildId))
            return "Guild Data Changed";
        if (!CommonUtil.AreStringsEqualCompletely(
            _user.GuildTournamentData?.tournamentBaseId, before.GuildTournamentData?.tournamentBaseId))
            return "Guild Tournament Data Changed";
        return null;
    }

    private void CompleteServerCopy(string occasion)
    {
        if (_user.DeviceUniqueId.Length == 0)
            _user.DeviceUniqueId = ChooseDeviceUniqueId();
        LogSupport($"Device Unique Id After {occasion} User Data From Server: {DeviceIds.ForLog(_user.DeviceUniqueId)}");
        SetAnalyticsProperty("first_open_timestamp", GetRegisterTimestamp());
        ReportLevelAndGold();
    }

    private void LogSettlement(User before, User sent)
    {
        LogWarning(
            $"Gold Delta Changed: Client Delta -> {before.GoldDelta} - Server Delta -> {sent.GoldDelta} - " +
            $"Final Delta -> {_user.GoldDelta} - Final Gold -> {_user.Gold}");
        LogSupport(
            $"Infinite Life Delta Changed: Client Delta -> {before.InfiniteLifeTimestampDelta} - " +
            $"Server Delta -> {sent.InfiniteLifeTimestampDelta} - Final Delta -> {_user.InfiniteLifeTimestampDelta} - " +
            $"Final Infinite Life -> {_user.InfiniteLifeTimestamp}");
    }
}
