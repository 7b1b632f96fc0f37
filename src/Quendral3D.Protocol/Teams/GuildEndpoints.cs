/*
 * Ties each team operation's path to its request and reply types, so that a caller picks a field
 * here and gets both types from it. Operations that change membership or settings name the team by
 * the guildId in their request, while the help operations name a player or nothing.
 */
namespace Quendral3D.Protocol;

/// <summary>The operations on teams.</summary>
public static class GuildEndpoints
{
    public static readonly Endpoint<GetSuggestedGuildsRequestDTO, GetGuildsResponseDTO> GetSuggestedGuilds =
        new("/guild/getSuggestedGuilds");

    public static readonly Endpoint<SearchAppropriateGuildsRequestDTO, GetGuildsResponseDTO> SearchAppropriateGuilds =
        new("/guild/searchAppropriateGuilds");

    public static readonly Endpoint<CreateGuildRequestDTO, GuildInfoDTO> CreateGuild =
        new("/guild/createGuild");

    public static readonly Endpoint<JoinGuildRequestDTO, GuildInfoDTO> JoinGuild =
        new("/guild/joinGuild");

    /// <summary>
    /// The reply is a list of teams, not the team left, which is why the request carries a
    /// countryCode beside the guildId.
    /// </summary>
    public static readonly Endpoint<LeaveGuildRequestDTO, GetGuildsResponseDTO> LeaveGuild =
        new("/guild/leaveGuild");

    /// <summary>
    /// Sending GuildRules.Unchanged (-1) as both minLevelRequirement and status makes this a change
    /// of name alone.
    /// </summary>
    public static readonly Endpoint<UpdateGuildRequestDTO, BaseResponseDTO> UpdateGuild =
        new("/guild/updateGuild");

    public static readonly Endpoint<GetGuildRequestDTO, GuildInfoDTO> GetGuild =
        new("/guild/getGuild");

    public static readonly Endpoint<PromoteGuildMemberRequestDTO, BaseResponseDTO> PromoteGuildMember =
        new("/guild/promoteGuildMember");

    public static readonly Endpoint<DemoteGuildMemberRequestDTO, BaseResponseDTO> DemoteGuildMember =
        new("/guild/demoteGuildMember");

    public static readonly Endpoint<KickGuildMemberRequestDTO, BaseResponseDTO> KickGuildMember =
        new("/guild/kickGuildMember");

    /// <summary>
    /// The path ends in Results, unlike the field's name, so it can't be derived from that name.
    /// </summary>
    public static readonly Endpoint<CheckAppliedGuildsRequestDTO, CheckAppliedGuildsResponseDTO> CheckAppliedGuilds =
        new("/guild/checkAppliedGuildsResults");

    /// <summary>
    /// Meant for teams whose status is 0; a team with status 1 is entered at once through
    /// JoinGuild.
    /// </summary>
    public static readonly Endpoint<ApplyGuildRequestDTO, ApplyGuildResponseDTO> ApplyGuild =
        new("/guild/applyGuild");

    public static readonly Endpoint<AcceptApplyGuildRequestDTO, AcceptApplyGuildResponseDTO> AcceptApplyGuild =
        new("/guild/acceptApplyGuild");

    public static readonly Endpoint<RejectApplyGuildRequestDTO, RejectApplyGuildResponseDTO> RejectApplyGuild =
        new("/guild/rejectApplyGuild");

    /// <summary>
    /// The plain BaseRequestDTO adds no fields of its own, so the number of lives is not part of
    /// what is asked.
    /// </summary>
    public static readonly Endpoint<BaseRequestDTO, RequestGuildHelpResponseDTO> RequestGuildHelp =
        new("/guild/requestGuildHelp");

    public static readonly Endpoint<SendGuildHelpRequestDTO, SendGuildHelpResponseDTO> SendGuildHelp =
        new("/guild/sendGuildHelp");

    public static readonly Endpoint<ClaimGuildBattlePassHelpRequestDTO, ClaimGuildBattlePassHelpResponseDTO> ClaimGuildBattlePassHelp =
        new("/guild/claimGuildBattlePassHelp");

    /// <summary>
    /// The one entry in this class that sets IsReplyVerified to false, and the one whose path lies
    /// outside /guild.
    /// </summary>
    public static readonly Endpoint<BroadcastBattlePassHelpRequest, BaseResponseDTO> BroadcastBattlePassHelp =
        new("/battlePass/broadcastBattlePassHelpMessageToRoomViaRequest") { IsReplyVerified = false };
}
