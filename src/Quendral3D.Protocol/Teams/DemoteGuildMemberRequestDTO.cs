namespace Quendral3D.Protocol;

/// <summary>Makes the co-leader an ordinary member.</summary>
public sealed class DemoteGuildMemberRequestDTO : BaseRequestDTO
{
    public string demoteUserId = "";
    public string guildId = "";
}
