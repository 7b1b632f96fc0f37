namespace Quendral3D.Game.Teams;

/// <summary>A member's share of the star chest.</summary>
public sealed class GuildChestMemberItem : GuildMemberRow
{
    public GuildChestMemberItem(int rank, GuildStarChestMemberDTO member, GuildEventTeamDTO team)
        : base(rank, member, team, hasMedal: true) => ShowStars(member.collectedStarCount);
}
