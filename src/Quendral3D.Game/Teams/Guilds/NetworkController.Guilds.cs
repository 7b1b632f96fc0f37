/*
 * Sends the game's team requests: the methods fill a request object and pass it to Send with an
 * endpoint from GuildEndpoints and the caller's callback. The endpoint argument settles which
 * request type a bare new() builds, so endpoint, fields and callback type have to change together.
 * Nothing is validated or stored here; values go out as the caller gave them. Sending guild help
 * is the one request that also raises an event, after its callback.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    /// <summary>
    /// Raised by SendGuildHelpRequest for each response that Send hands back, without a look at its
    /// result, so handlers must judge the response themselves.
    /// </summary>
    [Named]
    public event Action<SendGuildHelpResponseDTO>? OnSendGuildHelp;

    public void GetSuggestedGuildsRequest(string countryCode, Action<GetGuildsResponseDTO>? onComplete) =>
        Send(GuildEndpoints.GetSuggestedGuilds, new() { countryCode = countryCode }, onComplete);

    public void SearchAppropriateGuildsRequest(string countryCode, string searchGuildPattern, Action<GetGuildsResponseDTO>? onComplete) =>
        Send(GuildEndpoints.SearchAppropriateGuilds, new() { countryCode = countryCode, searchGuildPattern = searchGuildPattern },
            onComplete);

    public void GetGuildRequest(string guildId, Action<GuildInfoDTO>? onComplete) =>
        Send(GuildEndpoints.GetGuild, new() { guildId = guildId }, onComplete);

    /// <summary>
    /// The last three values are plain ints in a row (level, badge, status), so swapped arguments
    /// would still compile. GuildMenuPage.CreateGuild takes them in the same order.
    /// </summary>
    public void CreateGuildRequest(
        string guildName, string guildDescription, string countryCode, int minLevelRequirement, int badgeId, int status,
        Action<GuildInfoDTO>? onComplete)
    {
        var request = new CreateGuildRequestDTO
        {
            guildName = guildName,
            guildDescription = guildDescription,
            countryCode = countryCode,
            minLevelRequirement = minLevelRequirement,
            badgeId = badgeId,
            status = status,
        };
        Send(GuildEndpoints.CreateGuild, request, onComplete);
    }

    public void JoinGuildRequest(string guildId, Action<GuildInfoDTO>? onComplete) =>
        Send(GuildEndpoints.JoinGuild, new() { guildId = guildId }, onComplete);

    /// <summary>
    /// The answer has the type of the suggestion and search requests, not BaseResponseDTO, so a
    /// caller that leaves a team can be given a list of teams in the same round trip.
    /// </summary>
    public void LeaveGuildRequest(string guildId, string countryCode, Action<GetGuildsResponseDTO>? onComplete) =>
        Send(GuildEndpoints.LeaveGuild, new() { guildId = guildId, countryCode = countryCode }, onComplete);

    /// <summary>
    /// Unlike CreateGuildRequest, this carries neither badgeId nor countryCode, so neither can be
    /// changed through it.
    /// </summary>
    public void UpdateGuildRequest(
        string guildId, string guildName, string guildDescription, int minLevelRequirement, int status, Action<BaseResponseDTO>? onComplete)
    {
        var request = new UpdateGuildRequestDTO
        {
            guildId = guildId,
            guildName = guildName,
            guildDescription = guildDescription,
            minLevelRequirement = minLevelRequirement,
            status = status,
        };
        Send(GuildEndpoints.UpdateGuild, request, onComplete);
    }

    /// <summary>
    /// The member comes first and the team second, here and in the demote and kick requests. Both
    /// are strings, so the compiler won't notice a swap.
    /// </summary>
    public void PromoteGuildMemberRequest(string promoteUserId, string guildId, Action<BaseResponseDTO>? onComplete) =>
        Send(GuildEndpoints.PromoteGuildMember, new() { promoteUserId = promoteUserId, guildId = guildId }, onComplete);

    public void DemoteGuildMemberRequest(string demoteUserId, string guildId, Action<BaseResponseDTO>? onComplete) =>
        Send(GuildEndpoints.DemoteGuildMember, new() { demoteUserId = demoteUserId, guildId = guildId }, onComplete);

    public void KickGuildMemberRequest(string kickUserId, string guildId, Action<BaseResponseDTO>? onComplete) =>
        Send(GuildEndpoints.KickGuildMember, new() { kickUserId = kickUserId, guildId = guildId }, onComplete);

    public void CheckAppliedGuildsResultsRequest(List<string> appliedGuilds, Action<CheckAppliedGuildsResponseDTO>? onComplete) =>
        Send(GuildEndpoints.CheckAppliedGuilds, new() { appliedGuilds = appliedGuilds }, onComplete);

    /// <summary>
    /// Takes the same lone guildId as JoinGuildRequest, but its answer type differs: a join yields
    /// the team's GuildInfoDTO, an application does not.
    /// </summary>
    public void ApplyGuildRequest(string guildId, Action<ApplyGuildResponseDTO>? onComplete) =>
        Send(GuildEndpoints.ApplyGuild, new() { guildId = guildId }, onComplete);

    public void AcceptApplyGuildRequest(string applyUserId, string guildId, Action<AcceptApplyGuildResponseDTO>? onComplete) =>
        Send(GuildEndpoints.AcceptApplyGuild, new() { applyUserId = applyUserId, guildId = guildId }, onComplete);

    public void RejectApplyGuildRequest(string applyUserId, string guildId, Action<RejectApplyGuildResponseDTO>? onComplete) =>
        Send(GuildEndpoints.RejectApplyGuild, new() { applyUserId = applyUserId, guildId = guildId }, onComplete);

    /// <summary>
    /// No field is set, so neither the team nor the player is named by this call.
    /// </summary>
    public void RequestGuildHelpRequest(Action<RequestGuildHelpResponseDTO>? onComplete) =>
        Send(GuildEndpoints.RequestGuildHelp, new(), onComplete);

    public void SendGuildHelpRequest(string requestUserId, int remainingHelpCount, Action<SendGuildHelpResponseDTO>? onComplete) =>
        Send(GuildEndpoints.SendGuildHelp, new() { requestUserId = requestUserId, remainingHelpCount = remainingHelpCount }, response =>
        {
            // The caller's own callback runs before the event, so event handlers see whatever
            // state it has already updated. If it throws, the event isn't raised.
            onComplete?.Invoke(response);
            OnSendGuildHelp?.Invoke(response);
        });

    public void ClaimGuildBattlePassHelpRequest(string sendUserId, Action<ClaimGuildBattlePassHelpResponseDTO>? onComplete) =>
        Send(GuildEndpoints.ClaimGuildBattlePassHelp, new() { sendUserId = sendUserId }, onComplete);
}
