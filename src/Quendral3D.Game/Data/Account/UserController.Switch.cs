namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private int _pendingDeletions;

    /// <summary>Raised when a deletion or an account switch has dropped the record; whatever was cached of that player is void.</summary>
    public event Action? OnUserCleared;

    /// <summary>While true, a backend that does not know the player must not be sent them again.</summary>
    internal bool IsBeingDeleted => _pendingDeletions > 0;

    /// <summary>Replaces the record by that of a new player, who has no level to resume.</summary>
    public void ClearUser()
    {
        DataFolder.Delete(SaveProgressController.FileName);
        _user = new User(Outside.Version);
        ReportLevelAndGold();
        ApplyDefaults();
        OnUserCleared?.Invoke();
    }

    /// <summary>Becomes a player the backend already knows. The caller then logs in again, which reaches that player's account.</summary>
    public void SwitchLocalUserDataWithServerResponse(UserDataServerResponseDTO server)
    {
        ClearUser();
        UserDeltas.Reset(_user);
        var merge = new UserMerge(_user, Json.Copy(_user), server);
        merge.CopyFromServer();
        merge.CopyWhatTheDeviceOwns();
        merge.CopySessionCount();
        CompleteServerCopy("Switch");
        (_user.Key1, _user.Key2, _user.Key3) = DeriveAccountKeys();
        SetCurrentReachLevelQuest();
        ResetAllDeltaVariables();

        AnnounceSkipIts();
        ReloadMenu();
    }

    public void ResetAllDeltaVariables()
    {
        UserDeltas.Reset(_user);
        SaveUserDataToLocal(forceSave: true);
    }

    /// <summary>Leaves the team, deletes the player at the backend and then starts afresh. The player is told of a refusal.</summary>
    public void DeleteUser()
    {
        LogSupport("Delete User");
        if (!Controllers.GuildController.IsUserJoinedGuild())
        {
            DeleteUserAtBackend();
            return;
        }

        Controllers.GuildController.LeaveGuild(GetGuildData().guildId!, (code, _) =>
        {
            if (code == ReturnCodes.OK)
                DeleteUserAtBackend();
            else
                ShowDeletionFailure();
        });
    }

    // A refusal is said out loud: the confirmation has closed, and silence would read as a deletion that went through.
    private static void ShowDeletionFailure() =>
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("Your account was not deleted.\nTry Again Later"));

    private void DeleteUserAtBackend()
    {
        _pendingDeletions++;
        Controllers.NetworkController.DeleteUserDataRequest(answer =>
        {
            _pendingDeletions--;
            if (!answer.IsOk)
            {
                Log.Error("------> Cant Delete User!");
                ShowDeletionFailure();
                return;
            }

            Prefs.DeleteAll();
            ClearUser();
            GiveStartingGoldAfterDeletion();
            ReloadMenu();
        });
    }
}
