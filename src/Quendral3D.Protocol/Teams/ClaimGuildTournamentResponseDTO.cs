namespace Quendral3D.Protocol;

/// <summary>Names the tournament that was claimed, now or earlier.</summary>
public sealed class ClaimGuildTournamentResponseDTO : BaseResponseDTO
{
    [Named]
    public string lastClaimedGuildTournamentId = "";
}
