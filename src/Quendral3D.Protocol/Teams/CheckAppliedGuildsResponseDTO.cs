namespace Quendral3D.Protocol;

/// <summary>The team that took the player in, or the applications still pending.</summary>
public sealed class CheckAppliedGuildsResponseDTO : BaseResponseDTO
{
    public string guildId = "";
    public List<string> appliedGuilds = [];
}
