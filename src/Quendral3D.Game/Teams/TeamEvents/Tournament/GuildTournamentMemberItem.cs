namespace Quendral3D.Game.Teams;

/// <summary>A member's share of the team's tournament score.</summary>
public sealed class GuildTournamentMemberItem : GuildEventMemberItem
{
    public GuildTournamentMemberItem(int rank, GuildTournamentMemberDTO member, GuildEventTeamDTO team)
        : base(rank, member, member.collectedTournamentStarCount, team)
    {
        if (IsOwn && !IsPremium)
            DarkenName();
    }
}
