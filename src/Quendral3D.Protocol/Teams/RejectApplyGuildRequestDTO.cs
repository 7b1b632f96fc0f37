namespace Quendral3D.Protocol;

/// <summary>Turns an applicant away.</summary>
public sealed class RejectApplyGuildRequestDTO : BaseRequestDTO
{
    public string applyUserId = "";
    public string guildId = "";
}
