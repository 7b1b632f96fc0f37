namespace Quendral3D.Protocol;

/// <summary>Enters an open team, from another one or from none.</summary>
public sealed class JoinGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
}
