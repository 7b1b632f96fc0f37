namespace Quendral3D.Game.Teams;

/// <summary>The game's one way to teams. The backend decides; this mirrors the player's membership into their record.</summary>
public sealed partial class GuildController : Node
{
    private const int FirstJoinGold = 100;
    private const string UnansweredFoundingKey = "TeamFoundingUnanswered";
    private const string RefundSource = "create_team_refund";

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(GuildController));

    private bool _isFoundingUnderWay;

    [Named]
    public event Action? OnFirstTimeGuildJoinStart;
    [Named]
    public event Action? OnFirstTimeGuildJoinComplete;
    public event Action? OnGuildJoin;
    public event Action? OnGuildLeave;
    public event Action? OnGuildUpdate;

    private static UserController Player => Controllers.UserController;

    private static NetworkController Network => Controllers.NetworkController;

    public bool IsGuildUnlocked() => Player.GetUserLevel() >= GuildRules.UnlockLevel;

    public bool IsUserJoinedGuild() => !string.IsNullOrEmpty(Player.GetGuildData()?.guildId);

    public void GetSuggestedGuilds(Action<ReturnCodes, List<GuildInfoDTO>?>? onGetSuggestedGuilds) =>
        Network.GetSuggestedGuildsRequest(Player.GetCountryCode(), answer =>
        {
            LogAnswer("OnGetSuggestedGuildsRequestFinished", answer);
            onGetSuggestedGuilds?.Invoke(answer.Code, IfOk(answer)?.guilds);
        });

    public void SearchGuilds(string searchPattern, Action<ReturnCodes, List<GuildInfoDTO>?>? onSearchAppropriateGuilds) =>
        Network.SearchAppropriateGuildsRequest(Player.GetCountryCode(), searchPattern, answer =>
        {
            LogAnswer("SearchAppropriateGuilds", answer);
            onSearchAppropriateGuilds?.Invoke(answer.Code, IfOk(answer)?.guilds);
        });

    public void GetGuild(string guildId, Action<ReturnCodes, GuildInfoDTO?>? onGetGuild) => Network.GetGuildRequest(guildId, answer =>
    {
        RequireTeam(answer);
        LogAnswer("OnGetGuildRequestFinished", answer);
        onGetGuild?.Invoke(answer.Code, IfOk(answer));
    });

    /// <summary>
    /// Takes the price before the call leaves, and gives it back only when the backend answers that it founded nothing. No answer, or
    /// one whose signature fails, tells nothing of what the backend did, and the next sync settles it. A disk that cannot keep the
    /// price refuses the founding: the player is told, and no call leaves.
    /// </summary>
    public void CreateGuild(
        string guildName, string guildDescription, int minLevelRequirement, int badgeId, int status,
        Action<ReturnCodes, GuildInfoDTO?>? onCreateGuild)
    {
        // Only a sync tells whether an unanswered founding took place, and a second one must not leave the first's price unsettled.
        if (!_isFoundingUnderWay && Prefs.Has(UnansweredFoundingKey))
        {
            AfterNextSync(isSettled =>
            {
                if (isSettled && !IsUserJoinedGuild())
                    CreateGuild(guildName, guildDescription, minLevelRequirement, badgeId, status, onCreateGuild);
                else if (isSettled)
                    // The unanswered founding took place: the player is answered with that team, which the page then opens.
                    GetGuild(Player.GetGuildData().guildId!, onCreateGuild);
                else
                    onCreateGuild?.Invoke(ReturnCodes.InternalServerError, null);
            });
            return;
        }

        if (!PayForFounding())
        {
            Controllers.PopupController.TellDiskFull();
            onCreateGuild?.Invoke(ReturnCodes.InternalServerError, null);
            return;
        }

        Network.CreateGuildRequest(guildName, guildDescription, Player.GetCountryCode(), minLevelRequirement, badgeId, status, answer =>
        {
            _isFoundingUnderWay = false;
            RequireTeam(answer);
            LogAnswer("OnCreateGuildRequestFinished", answer);
            if (answer.IsOk)
                OnFounded(answer.guildId);
            else if (answer.Code is not (ReturnCodes.InternalServerError or ReturnCodes.InvalidHash))
                RefundFounding();
            onCreateGuild?.Invoke(answer.Code, IfOk(answer));
        });
    }

    public void JoinGuild(string guildId, Action<ReturnCodes, GuildInfoDTO?>? onJoinGuild) => Network.JoinGuildRequest(guildId, answer =>
    {
        RequireTeam(answer);
        LogAnswer("OnJoinGuildRequestFinished", answer);
        if (answer.IsOk)
            OnJoinGuild(answer.guildId);
        onJoinGuild?.Invoke(answer.Code, IfOk(answer));
    });

    /// <param name="onLeaveGuild">Gets the teams that the player may join now.</param>
    public void LeaveGuild(string guildId, Action<ReturnCodes, List<GuildInfoDTO>?>? onLeaveGuild) =>
        Network.LeaveGuildRequest(guildId, Player.GetCountryCode(), answer =>
        {
            LogAnswer("OnLeaveGuildRequestFinished", answer);
            if (answer.IsOk)
                OnLeaveGuild();
            onLeaveGuild?.Invoke(answer.Code, IfOk(answer)?.guilds);
        });

    public void UpdateGuild(
        string guildId, string guildName, string guildDescription, int minLevelRequirement, int status,
        Action<ReturnCodes>? onUpdateGuild) =>
        Network.UpdateGuildRequest(guildId, guildName, guildDescription, minLevelRequirement, status, answer =>
        {
            LogAnswer("OnUpdateGuildRequestFinished", answer, VeskLogLevels.Log);
            if (answer.IsOk)
                OnGuildUpdate?.Invoke();
            onUpdateGuild?.Invoke(answer.Code);
        });

    public void PromoteGuildMember(string promoteUserId, string guildId, Action<ReturnCodes>? onPromoteGuildMember) =>
        Network.PromoteGuildMemberRequest(promoteUserId, guildId, answer =>
        {
            LogAnswer("OnPromoteGuildMemberRequestFinished", answer, VeskLogLevels.Log);
            onPromoteGuildMember?.Invoke(answer.Code);
        });

    public void DemoteGuildMember(string demoteUserId, string guildId, Action<ReturnCodes>? onDemoteGuildMember) =>
        Network.DemoteGuildMemberRequest(demoteUserId, guildId, answer =>
        {
            LogAnswer("OnDemoteGuildMemberRequestFinished", answer, VeskLogLevels.Log);
            onDemoteGuildMember?.Invoke(answer.Code);
        });

    public void KickGuildMember(string kickUserId, string guildId, Action<ReturnCodes>? onKickGuildMember) =>
        Network.KickGuildMemberRequest(kickUserId, guildId, answer =>
        {
            LogAnswer("OnKickGuildMemberRequestFinished", answer, VeskLogLevels.Log);
            // Kept: every answer counts as a kick in the analytics, a refused one too.
            Controllers.AnalyticsController.Social("kicked_out");
            onKickGuildMember?.Invoke(answer.Code);
        });

    public void CheckAppliedGuilds(List<string> appliedGuilds, Action<ReturnCodes, CheckAppliedGuildsResponseDTO?>? onCheckAppliedGuilds) =>
        Network.CheckAppliedGuildsResultsRequest(appliedGuilds, answer =>
        {
            LogAnswer("OnCheckAppliedGuildsRequestFinished", answer);
            if (answer.Code == ReturnCodes.AlreadyJoinedGuild)
                OnJoinGuild(answer.guildId);
            else if (answer.IsOk)
                Player.SetAppliedGuilds(answer.appliedGuilds);
            onCheckAppliedGuilds?.Invoke(answer.Code, IfOk(answer));
        });

    public void ApplyGuild(string guildId, Action<ReturnCodes, ApplyGuildResponseDTO?>? onApplyGuild) =>
        Network.ApplyGuildRequest(guildId, answer =>
        {
            LogAnswer("OnApplyGuildRequestFinished", answer);
            if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyAppliedToGuild)
                Player.AddGuildToAppliedGuilds(answer.guildId);
            onApplyGuild?.Invoke(answer.Code, IfOk(answer));
        });

    public void AcceptApplyGuild(
        string applyUserId, string guildId, Action<ReturnCodes, AcceptApplyGuildResponseDTO?>? onAcceptApplyGuild) =>
        Network.AcceptApplyGuildRequest(applyUserId, guildId, answer =>
        {
            LogAnswer("OnAcceptApplyGuildRequestFinished", answer);
            onAcceptApplyGuild?.Invoke(answer.Code, IfOk(answer));
        });

    public void RejectApplyGuild(
        string applyUserId, string guildId, Action<ReturnCodes, RejectApplyGuildResponseDTO?>? onRejectApplyGuild) =>
        Network.RejectApplyGuildRequest(applyUserId, guildId, answer =>
        {
            LogAnswer("OnRejectApplyGuildRequestFinished", answer);
            onRejectApplyGuild?.Invoke(answer.Code, IfOk(answer));
        });

    /// <summary>Forgets the team on this device; also for a player who finds that they were removed.</summary>
    public void OnLeaveGuild()
    {
        Player.SetIsWaitingHelp(false);
        Player.SetDefaultGuildData();
        Player.SetDefaultGuildTournamentData();
        ForgetUnreportedStars();
        OnGuildLeave?.Invoke();
        Controllers.AnalyticsController.Social("leave_team");
    }

    protected override void OnStart() => Subscribe(
        () => Controllers.SyncController.OnCheatDetected += OnCheatDetected,
        () => Controllers.SyncController.OnCheatDetected -= OnCheatDetected);

    private static T? IfOk<T>(T answer)
        where T : BaseResponseDTO => answer.IsOk ? answer : null;

    private static void ForgetUnreportedStars()
    {
        Player.SetGuildChestStarAmountDelta(0);
        Player.SetGuildTournamentStarAmountDelta(0);
    }

    /// <summary>An OK that lacks its team counts as the backend's failure.</summary>
    private static void RequireTeam(GuildInfoDTO answer)
    {
        if (answer is { IsOk: true, guild: null })
            answer.serverReturnCode = (int)ReturnCodes.InternalServerError;
    }

    private void LogAnswer(string logName, BaseResponseDTO answer, VeskLogLevels logLevel = VeskLogLevels.Warning) =>
        _logController.Log(logLevel, $"{logName} Code -> {answer.Code}");

    private void OnJoinGuild(string guildId)
    {
        if (!Player.GetIsJoinedAnyGuild())
        {
            OnFirstTimeGuildJoinStart?.Invoke();
            Player.AddGold(FirstJoinGold, "join_team");
            OnFirstTimeGuildJoinComplete?.Invoke();
        }

        Player.SetIsJoinedAnyGuild(true);
        Enter(guildId, "join_team");
    }

    // The backend keeps the team from the moment it founds it, which may be just before the game is killed, so the price is on disk
    // before the call leaves, with a mark that the founding is unanswered.
    /// <summary>
    /// Takes the price, and is true once it and the mark of the founding are on disk: a game killed after the call left would
    /// otherwise come back with the gold and the team. A disk that refuses them has the price given back, and no call leaves.
    /// </summary>
    private bool PayForFounding()
    {
        Prefs.SaveTogether(() =>
        {
            Player.ConsumeGold(GuildCreatePage.PriceGold, "create_team", "team", "create_team", "create_team");
            Prefs.SetInt(UnansweredFoundingKey, 1);
        });
        if (!Prefs.Commit())
        {
            RefundFounding();
            return false;
        }

        _isFoundingUnderWay = true;
        return true;
    }

    private void OnFounded(string guildId)
    {
        Prefs.SaveTogether(() =>
        {
            Prefs.Delete(UnansweredFoundingKey);
            Enter(guildId, "create_team");
        });
        Prefs.Commit();
    }

    private static void RefundFounding()
    {
        Prefs.SaveTogether(() =>
        {
            Prefs.Delete(UnansweredFoundingKey);
            Player.AddGold(GuildCreatePage.PriceGold, RefundSource);
        });
        Prefs.Commit();
    }

    // A founding whose answer never came, nor an answer that the backend might have founded it after all, is settled by the sync,
    // which brings the team that the backend keeps for the player, or none.
    private void SettleUnansweredFounding()
    {
        if (_isFoundingUnderWay || !Prefs.Has(UnansweredFoundingKey))
            return;

        if (IsUserJoinedGuild())
            Prefs.Delete(UnansweredFoundingKey);
        else
            RefundFounding();
    }

    protected override void OnCreate() => Controllers.SyncController.OnSyncSuccess += SettleUnansweredFounding;

    private void AfterNextSync(Action<bool> onDone)
    {
        var sync = Controllers.SyncController;
        sync.OnSyncSuccess += OnSuccess;
        sync.OnSyncFail += OnFail;
        sync.SyncNow();

        void OnSuccess() => Finish(isSettled: !Prefs.Has(UnansweredFoundingKey));
        void OnFail() => Finish(isSettled: false);
        void Finish(bool isSettled)
        {
            sync.OnSyncSuccess -= OnSuccess;
            sync.OnSyncFail -= OnFail;
            onDone(isSettled);
        }
    }

    private void Enter(string guildId, string socialType)
    {
        // On purpose: a place in the team tournament stays behind with the old team, so a new team never shows the old one's standing.
        if (IsUserJoinedGuild() && Player.GetGuildData().guildId != guildId)
            Player.SetDefaultGuildTournamentData();
        Player.ResetAppliedGuilds();
        Player.SetGuildData(new GuildDataDTO(guildId));
        ForgetUnreportedStars();
        GetActiveGuildEvent(null);
        OnGuildJoin?.Invoke();
        Controllers.AnalyticsController.Social(socialType);
    }

    private void OnCheatDetected()
    {
        if (IsUserJoinedGuild())
            LeaveGuild(Player.GetGuildData().guildId!, null);
    }
}
