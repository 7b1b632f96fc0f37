namespace Quendral3D.Protocol;

/// <summary>The operations on teams.</summary>
public static class GuildEndpoints
{
    public static readonly Endpoint<GetGuildRequestDTO, GuildInfoDTO> GetGuild = new("/guild/getGuild");
}
