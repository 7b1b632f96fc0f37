namespace Quendral3D.Protocol;

/// <summary>A team with its id: the answer about one team, and the entry of every team list.</summary>
public sealed class GuildInfoDTO : BaseResponseDTO
{
    public string guildId = "";
    public GuildDTO? guild;
}
