namespace Quendral3D.Protocol;

/// <summary>Lets an applicant in.</summary>
public sealed class AcceptApplyGuildRequestDTO : BaseRequestDTO
{
    public string applyUserId = "";
    public string guildId = "";
}
