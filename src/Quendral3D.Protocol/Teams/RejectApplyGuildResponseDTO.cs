namespace Quendral3D.Protocol;

/// <summary>The team that turned an applicant away.</summary>
public sealed class RejectApplyGuildResponseDTO : BaseResponseDTO
{
    [Named]
    public string guildId = "";
}
