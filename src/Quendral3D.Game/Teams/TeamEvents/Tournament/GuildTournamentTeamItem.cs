/*
 * Builds one row of the team ranking on top of GuildRow, marking the player's own team by its
 * badge shadow and a darkened name.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A team in the tournament's ranking, with its badge and the gold that its rank pays.</summary>
public sealed class GuildTournamentTeamItem : GuildRow
{
    private const float BadgeX = 295, NameX = 395;

    private static readonly Color OwnBadgeShadow = Color.Hex(0xa07800), OtherBadgeShadow = Color.Hex(0x2b2b2b);

    public GuildTournamentTeamItem(GuildTournamentTeamDTO team, bool isMyGuild, GuildTournamentReward reward)
        : base(team.teamRank, team.teamName, NameX, isMyGuild, hasMedal: true)
    {
        ComputerMark.ShowName(NameText, team.teamId, team.teamName);
        var badge = GuildLook.BadgeOf(team.badgeId);
        // The badge is added twice: this tinted copy sits 10 units lower and shows as the shadow
        // of the next one.
        Add(new Picture(badge) { Anchor = Anchor.Left, Box = (BadgeX, 0, 155, 155), Tint = isMyGuild ? OwnBadgeShadow : OtherBadgeShadow });
        Add(new Picture(badge) { Anchor = Anchor.Left, Box = (BadgeX, 10, 155, 155) });
        ShowStars(team.starAmount);
        if (isMyGuild)
            DarkenName();
        // Ranks that pay nothing arrive with 0 gold and get no gold line.
        if (reward.GoldRewardAmount is > 0 and var gold)
            ShowUnderName(RewardIcons.Gold, new Lettering($"{gold}", TextSize.Small) { OutlineColor = OutlineColor }, NameX);
    }
}
