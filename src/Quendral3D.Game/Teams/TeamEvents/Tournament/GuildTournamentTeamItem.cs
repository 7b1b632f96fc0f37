namespace Quendral3D.Game.Teams;

/// <summary>A team in the tournament's ranking, with its badge and the gold that its rank pays.</summary>
public sealed class GuildTournamentTeamItem : GuildEventRow
{
    private static readonly Color OwnBadgeShadow = Color.Hex(0xa07800), OtherBadgeShadow = Color.Hex(0x2b2b2b);

    public GuildTournamentTeamItem(GuildTournamentTeamDTO team, bool isMyGuild, GuildTournamentReward reward)
        : base(team.teamRank, team.teamName, team.starAmount, isMyGuild)
    {
        var badge = Controllers.GuildBadgeController.GetAppropriateBadge(team.badgeId);
        Add(new Picture(badge) { Box = (-535, 0, 145, 145), Tint = isMyGuild ? OwnBadgeShadow : OtherBadgeShadow });
        Add(new Picture(badge) { Box = (-535, 10, 145, 145) });
        NameText.Box = (-430, 10, 820, 100);
        ShowMedal();
        if (isMyGuild)
            DarkenName();
        if (reward.GoldRewardAmount > 0)
            ShowGold(reward.GoldRewardAmount);
    }

    private void ShowGold(int gold)
    {
        NameText.Y = 42;
        Add(new Picture(RewardIcons.Gold) { Box = (-396, -34, 66, 66) });
        Add(new Lettering($"{gold}", 56) { Box = (-200, -34, 300, 80), Align = TextAlign.Left, OutlineColor = OutlineColor });
    }
}
