/*
 * Builds a member's row with its star count and no medal, and darkens the player's own name unless
 * the row is premium.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A member's share of the team's tournament score.</summary>
public sealed class GuildTournamentMemberItem : GuildMemberRow
{
    public GuildTournamentMemberItem(int rank, GuildTournamentMemberDTO member, GuildEventTeamDTO team)
        : base(rank, member, team, hasMedal: false)
    {
        ShowStars(member.collectedTournamentStarCount);
        if (IsOwn && !IsPremium)
            DarkenName();
    }
}
