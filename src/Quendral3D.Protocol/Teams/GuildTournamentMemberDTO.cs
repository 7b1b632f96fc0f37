namespace Quendral3D.Protocol;

/// <summary>A member with their stars in the tournament.</summary>
public sealed class GuildTournamentMemberDTO : GuildEventMemberDTO
{
    public int collectedTournamentStarCount;
}
