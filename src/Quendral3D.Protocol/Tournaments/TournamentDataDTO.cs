namespace Quendral3D.Protocol;

/// <summary>The star tournament a player belongs to; an empty id means none.</summary>
public sealed class TournamentDataDTO
{
    public string? tournamentBaseId;
    public string? tournamentGroupId;
    public int endTimestamp;
}
