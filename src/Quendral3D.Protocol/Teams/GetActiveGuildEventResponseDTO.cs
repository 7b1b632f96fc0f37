namespace Quendral3D.Protocol;

/// <summary>The running team event: in full for a member of a team, and as its bare end for anybody else.</summary>
public sealed class GetActiveGuildEventResponseDTO : BaseResponseDTO
{
    public GuildEventTypes activeGuildEventType;
    public int guildStarChestEndTimestamp;
    public int guildTournamentEndTimestamp;
    public GetGuildStarChestResponseDTO? guildStarChestResponse;
    public GetGuildTournamentResponseDTO? guildTournamentResponse;
}
