namespace Quendral3D.Protocol;

/// <summary>Asks for any player's statistics.</summary>
public sealed class GetPlayerStatsRequestDTO : BaseRequestDTO
{
    public string playerId = "";
}
