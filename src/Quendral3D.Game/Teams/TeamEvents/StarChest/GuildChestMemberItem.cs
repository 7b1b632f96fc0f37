namespace Quendral3D.Game.Teams;

/// <summary>A member's share of the star chest.</summary>
public sealed class GuildChestMemberItem : GuildEventMemberItem
{
    public GuildChestMemberItem(int rank, GuildStarChestMemberDTO member, GuildEventTeamDTO team)
        : base(rank, member, member.collectedStarCount, team) => ShowMedal();
}
