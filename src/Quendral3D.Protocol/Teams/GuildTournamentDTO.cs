namespace Quendral3D.Protocol;

/// <summary>A team with its members by their stars in the tournament.</summary>
public sealed class GuildTournamentDTO : GuildEventTeamDTO
{
    public List<GuildTournamentMemberDTO> members = [];
}
