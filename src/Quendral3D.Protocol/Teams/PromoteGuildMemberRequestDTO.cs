namespace Quendral3D.Protocol;

/// <summary>Makes a member the co-leader.</summary>
public sealed class PromoteGuildMemberRequestDTO : BaseRequestDTO
{
    public string promoteUserId = "";
    public string guildId = "";
}
