namespace Quendral3D.Protocol;

/// <summary>Founds a team, with the caller as its leader.</summary>
public sealed class CreateGuildRequestDTO : BaseRequestDTO
{
    public string guildName = "";
    public string guildDescription = "";
    public string countryCode = "";
    public int minLevelRequirement;
    public int badgeId;
    public int status;
}
