namespace Quendral3D.Protocol;

/// <summary>A list of teams.</summary>
public sealed class GetGuildsResponseDTO : BaseResponseDTO
{
    public List<GuildInfoDTO> guilds = [];
}
