namespace Quendral3D.Protocol;

/// <summary>Removes a member for good.</summary>
public sealed class KickGuildMemberRequestDTO : BaseRequestDTO
{
    public string kickUserId = "";
    public string guildId = "";
}
