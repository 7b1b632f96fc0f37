namespace Quendral3D.Protocol;

/// <summary>A player's statistics, absent when no valid reply arrived; the code stays -1 even when one did.</summary>
public sealed class GetPlayerStatsResponseDTO : BaseResponseDTO
{
    public PlayerStatsDTO? playerStats;
}
