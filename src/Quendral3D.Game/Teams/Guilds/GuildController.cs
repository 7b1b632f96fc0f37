namespace Quendral3D.Game.Teams;

/// <summary>The game's one way to teams. The backend decides; this mirrors the player's membership into their record.</summary>
public sealed partial class GuildController : Node
{
    private const int FirstJoinGold = 100;

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(GuildController));

    public event Action? OnFirstTimeGuildJoinStart;
    public event Action? OnFirstTimeGuildJoinComplete;
    public event Action? OnGuildJoin;
    public event Action? OnGuildLeave;
    public event Action? OnGuildUpdate;

    private static UserController Player => Controllers.UserController;

    public bool IsGuildUnlocked() => Player.GetUserLevel() >= GuildRules.UnlockLevel;

    public bool IsUserJoinedGuild() => !string.IsNullOrEmpty(Player.GetGuildData()?.guildId);

    public void GetSuggestedGuilds(Action<ReturnCodes, List<GuildInfoDTO>?>? onGetSuggestedGuilds) => Ask(
        GuildEndpoints.GetSuggestedGuilds, new() { countryCode = Player.GetCountryCode() }, "OnGetSuggestedGuildsRequestFinished",
        answer => onGetSuggestedGuilds?.Invoke(answer.Code, IfOk(answer)?.guilds));

    public void SearchGuilds(string searchPattern, Action<ReturnCodes, List<GuildInfoDTO>?>? onSearchAppropriateGuilds) => Ask(
        GuildEndpoints.SearchAppropriateGuilds, new() { countryCode = Player.GetCountryCode(), searchGuildPattern = searchPattern },
        "SearchAppropriateGuilds", answer => onSearchAppropriateGuilds?.Invoke(answer.Code, IfOk(answer)?.guilds));

    public void GetGuild(string guildId, Action<ReturnCodes, GuildInfoDTO?>? onGetGuild) => Ask(
        GuildEndpoints.GetGuild, new() { guildId = guildId }, "OnGetGuildRequestFinished",
        answer => onGetGuild?.Invoke(answer.Code, IfOk(answer)));

    public void CreateGuild(
        string guildName, string guildDescription, int minLevelRequirement, int badgeId, int status,
        Action<ReturnCodes, GuildInfoDTO?>? onCreateGuild)
    {
        var request = new CreateGuildRequestDTO
        {
            guildName = guildName,
            guildDescription = guildDescription,
            countryCode = Player.GetCountryCode(),
            minLevelRequirement = minLevelRequirement,
            badgeId = badgeId,
            status = status,
        };
        Ask(GuildEndpoints.CreateGuild, request, "OnCreateGuildRequestFinished", answer =>
        {
            if (answer.IsOk)
                Enter(answer.guildId, "create_team");
            onCreateGuild?.Invoke(answer.Code, IfOk(answer));
        });
    }

    public void JoinGuild(string guildId, Action<ReturnCodes, GuildInfoDTO?>? onJoinGuild) =>
        Ask(GuildEndpoints.JoinGuild, new() { guildId = guildId }, "OnJoinGuildRequestFinished", answer =>
        {
            if (answer.IsOk)
                OnJoinGuild(answer.guildId);
            onJoinGuild?.Invoke(answer.Code, IfOk(answer));
        });

    /// <param name="onLeaveGuild">Gets the teams that the player may join now.</param>
    public void LeaveGuild(string guildId, Action<ReturnCodes, List<GuildInfoDTO>?>? onLeaveGuild)
    {
        var request = new LeaveGuildRequestDTO { guildId = guildId, countryCode = Player.GetCountryCode() };
        Ask(GuildEndpoints.LeaveGuild, request, "OnLeaveGuildRequestFinished", answer =>
        {
            if (answer.IsOk)
                OnLeaveGuild();
            onLeaveGuild?.Invoke(answer.Code, IfOk(answer)?.guilds);
        });
    }

    public void UpdateGuild(
        string guildId, string guildName, string guildDescription, int minLevelRequirement, int status, Action<ReturnCodes>? onUpdateGuild)
    {
        var request = new UpdateGuildRequestDTO
        {
            guildId = guildId,
            guildName = guildName,
            guildDescription = guildDescription,
            minLevelRequirement = minLevelRequirement,
            status = status,
        };
        Ask(GuildEndpoints.UpdateGuild, request, "OnUpdateGuildRequestFinished", answer =>
        {
            if (answer.IsOk)
                OnGuildUpdate?.Invoke();
            onUpdateGuild?.Invoke(answer.Code);
        }, VeskLogLevels.Log);
    }

    public void PromoteGuildMember(string promoteUserId, string guildId, Action<ReturnCodes>? onPromoteGuildMember) => Ask(
        GuildEndpoints.PromoteGuildMember, new() { promoteUserId = promoteUserId, guildId = guildId },
        "OnPromoteGuildMemberRequestFinished", answer => onPromoteGuildMember?.Invoke(answer.Code), VeskLogLevels.Log);

    public void DemoteGuildMember(string demoteUserId, string guildId, Action<ReturnCodes>? onDemoteGuildMember) => Ask(
        GuildEndpoints.DemoteGuildMember, new() { demoteUserId = demoteUserId, guildId = guildId },
        "OnDemoteGuildMemberRequestFinished", answer => onDemoteGuildMember?.Invoke(answer.Code), VeskLogLevels.Log);

    public void KickGuildMember(string kickUserId, string guildId, Action<ReturnCodes>? onKickGuildMember) => Ask(
        GuildEndpoints.KickGuildMember, new() { kickUserId = kickUserId, guildId = guildId }, "OnKickGuildMemberRequestFinished", answer =>
        {
            Controllers.AnalyticsController.Social("kicked_out");
            onKickGuildMember?.Invoke(answer.Code);
        }, VeskLogLevels.Log);

    public void CheckAppliedGuilds(List<string> appliedGuilds, Action<ReturnCodes, CheckAppliedGuildsResponseDTO?>? onCheckAppliedGuilds) =>
        Ask(GuildEndpoints.CheckAppliedGuilds, new() { appliedGuilds = appliedGuilds }, "OnCheckAppliedGuildsRequestFinished", answer =>
        {
            if (answer.Code == ReturnCodes.AlreadyJoinedGuild)
                OnJoinGuild(answer.guildId);
            else if (answer.IsOk)
                Player.SetAppliedGuilds(answer.appliedGuilds);
            onCheckAppliedGuilds?.Invoke(answer.Code, IfOk(answer));
        });

    public void ApplyGuild(string guildId, Action<ReturnCodes, ApplyGuildResponseDTO?>? onApplyGuild) =>
        Ask(GuildEndpoints.ApplyGuild, new() { guildId = guildId }, "OnApplyGuildRequestFinished", answer =>
        {
            if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyAppliedToGuild)
                Player.AddGuildToAppliedGuilds(answer.guildId);
            onApplyGuild?.Invoke(answer.Code, IfOk(answer));
        });

    public void AcceptApplyGuild(
        string applyUserId, string guildId, Action<ReturnCodes, AcceptApplyGuildResponseDTO?>? onAcceptApplyGuild) => Ask(
        GuildEndpoints.AcceptApplyGuild, new() { applyUserId = applyUserId, guildId = guildId }, "OnAcceptApplyGuildRequestFinished",
        answer => onAcceptApplyGuild?.Invoke(answer.Code, IfOk(answer)));

    public void RejectApplyGuild(
        string applyUserId, string guildId, Action<ReturnCodes, RejectApplyGuildResponseDTO?>? onRejectApplyGuild) => Ask(
        GuildEndpoints.RejectApplyGuild, new() { applyUserId = applyUserId, guildId = guildId }, "OnRejectApplyGuildRequestFinished",
        answer => onRejectApplyGuild?.Invoke(answer.Code, IfOk(answer)));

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

    protected override void OnStart() => Controllers.SyncController.OnCheatDetected += OnCheatDetected;

    protected override void OnDestroy() => Controllers.SyncController.OnCheatDetected -= OnCheatDetected;

    private static T? IfOk<T>(T answer)
        where T : BaseResponseDTO => answer.IsOk ? answer : null;

    private static void ForgetUnreportedStars()
    {
        Player.SetGuildChestStarAmountDelta(0);
        Player.SetGuildTournamentStarAmountDelta(0);
    }

    private void Ask<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint, TRequest request, string logName, Action<TResponse> onAnswer,
        VeskLogLevels logLevel = VeskLogLevels.Warning)
        where TRequest : BaseRequestDTO, new()
        where TResponse : BaseResponseDTO, new() =>
        Controllers.NetworkController.GuildRequest(endpoint, request, answer =>
        {
            if (answer is GuildInfoDTO { IsOk: true, guild: null })
                answer.serverReturnCode = (int)ReturnCodes.InternalServerError;
            _logController.Log(logLevel, $"{logName} Code -> {answer.Code}");
            onAnswer(answer);
        });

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

    private void Enter(string guildId, string socialType)
    {
        // A place in the tournament stays behind with the old team.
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
