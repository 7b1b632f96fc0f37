namespace Quendral3D.Game.Teams;

/// <summary>One member in a team's list, with their level and the lives they gave this week.</summary>
public sealed class GuildMemberItem : GuildMemberRow
{
    // Two figures reach further left than the one pill of the other rows, so a long name stops this much sooner.
    private const float ExtraFigureRoom = 70;

    public GuildMemberItem(int rank, GuildMemberDTO member, GuildDTO guild) : base(
        rank, member.memberId, member.nickname, member.battlePassEndTimestamp, guild.leaderMemberId, guild.coLeaderMemberId, hasMedal: true)
    {
        (NameText.X, NameText.Width) = (NameText.X - ExtraFigureRoom / 2, NameText.Width - ExtraFigureRoom);
        AddFigure("Level", member.currentLevel, x: -360);
        AddFigure("Helps", member.weeklyHelp, x: -140);
    }

    public static IEnumerable<GuildMemberItem> RowsOf(GuildDTO guild) =>
        guild.members.Select((member, index) => new GuildMemberItem(index + 1, member, guild));

    private void AddFigure(string title, int value, float x)
    {
        var titleColor = IsOwn ? OwnTitleColor : OtherTitleColor;
        Add(new Label(title, TextSize.Small) { Anchor = Anchor.Right, Box = (x, 50, 210, 80), Color = titleColor });
        Add(new Lettering($"{value}", TextSize.Caption) { Anchor = Anchor.Right, Box = (x, -30, 210, 100), OutlineColor = OutlineColor });
    }
}
