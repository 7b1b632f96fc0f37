namespace Quendral3D.Protocol;

/// <summary>The team tournament a player joined; an empty id means none.</summary>
public sealed class GuildTournamentDataDTO
{
    public string? tournamentBaseId;
    public string? tournamentGroupId;
    public int endTimestamp;

    public GuildTournamentDataDTO()
    {
    }

    public GuildTournamentDataDTO(string? tournamentBaseId, string? tournamentGroupId, int endTimestamp)
    {
        this.tournamentBaseId = tournamentBaseId;
        this.tournamentGroupId = tournamentGroupId;
        this.endTimestamp = endTimestamp;
    }
}
