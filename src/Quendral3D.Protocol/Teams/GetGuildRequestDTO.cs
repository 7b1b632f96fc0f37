namespace Quendral3D.Protocol;

/// <summary>Asks for one team.</summary>
public sealed class GetGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
}
