namespace Quendral3D.Protocol;

/// <summary>Asks what became of the player's applications.</summary>
public sealed class CheckAppliedGuildsRequestDTO : BaseRequestDTO
{
    public List<string> appliedGuilds = [];
}
