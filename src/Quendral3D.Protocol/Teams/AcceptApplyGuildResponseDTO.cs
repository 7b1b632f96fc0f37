namespace Quendral3D.Protocol;

/// <summary>The team that let an applicant in.</summary>
public sealed class AcceptApplyGuildResponseDTO : BaseResponseDTO
{
    [Named]
    public string guildId = "";
}
