namespace Quendral3D.Protocol;

/// <summary>A team with its chest, and its members by their stars in it.</summary>
public sealed class GuildStarChestDTO : GuildEventTeamDTO
{
    public GuildStarChestDataDTO? starChestData;
    public List<GuildStarChestMemberDTO> members = [];
}
