/*
 * Lays out the player's own team page: team header on top, member list below, and the operations
 * item that opens for a clicked member.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildInfoPage
{
    private readonly GuildInfoItem _infoItem = new() { Anchor = Anchor.TopEdge, Y = -280 };
    private readonly Column _rows = new() { Spacing = 16, Padding = (10, 20) };
    private readonly GuildMemberOperationsItem _operations = new();

    public GuildInfoPage(GuildMenuPage menuPage) : base(menuPage)
    {
        _infoItem.Add(new GameButton("Team Info", Palette.Blue)
        {
            Anchor = Anchor.BottomRight,
            Box = (-310, 112, 520, 150),
            OnClick = OnTeamInfoButtonClicked,
        });
        // Room of 590 above gives the list a box with Y -295 and height -590.
        Children = [_infoItem, _list = ListOf(_rows, above: 590), _operations];
    }
}
