namespace Quendral3D.Protocol;

/// <summary>Leaves a team, and asks for others to join.</summary>
public sealed class LeaveGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
    public string countryCode = "";
}
