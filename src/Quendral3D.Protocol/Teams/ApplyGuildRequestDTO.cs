namespace Quendral3D.Protocol;

/// <summary>Applies to a closed team.</summary>
public sealed class ApplyGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
}
