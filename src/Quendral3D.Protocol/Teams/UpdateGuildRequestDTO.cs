namespace Quendral3D.Protocol;

/// <summary>Changes a team's settings or its name.</summary>
public sealed class UpdateGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
    public string guildName = "";
    public string guildDescription = "";
    public int minLevelRequirement;
    public int status;
}
