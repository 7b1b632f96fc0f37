namespace Quendral3D.Protocol;

/// <summary>The team applied to.</summary>
public sealed class ApplyGuildResponseDTO : BaseResponseDTO
{
    public string guildId = "";
}
