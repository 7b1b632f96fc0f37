/*
 * Builds a member's row on top of the general event row. The constructor hands rank, nickname,
 * stars and the test for the player's own id to the base, then recolours the name and adds a line
 * for an office. Leader is tested before co-leader, so a member gets at most one title.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A member's row in a team event, with their office under a name that is golden for a holder of the pass.</summary>
public abstract class GuildEventMemberItem : GuildEventRow
{
    private const float NameX = -580;

    private static readonly Color OwnTitleColor = Color.Hex(0xa17703), OtherTitleColor = Color.Hex(0x999999);
    private static readonly Color PremiumNameColor = new(1, 1, 0), PremiumOutlineColor = Color.Hex(0x7a3c00);

    protected GuildEventMemberItem(int rank, GuildEventMemberDTO member, int stars, GuildEventTeamDTO team)
        : base(rank, member.nickname, stars, member.memberId == Controllers.UserController.GetUserId())
    {
        // The pass must end strictly later than the server's present time; at the very second of
        // its end the name is plain again.
        IsPremium = Controllers.TimeController.GetServerUTCTimestamp() < member.battlePassEndTimestamp;
        if (IsPremium)
            (NameText.Color, NameText.OutlineColor) = (PremiumNameColor, PremiumOutlineColor);

        NameText.Box = (NameX, 10, 960, 110);
        if (Holds(team.leaderMemberId))
            ShowOffice("Leader", "icons/crown");
        else if (Holds(team.coLeaderMemberId))
            ShowOffice("Co-Leader", "icons/team");

        // An empty office id matches nobody, so a vacant office gives no title.
        bool Holds(string officeHolderId) => officeHolderId.Length > 0 && officeHolderId == member.memberId;
    }

    protected bool IsPremium { get; }

    private void ShowOffice(string title, Sprite badge)
    {
        // The name moves up from 10 to 38 to make room for the badge and title at -34.
        NameText.Y = 38;
        Add(new Picture(badge) { Box = (NameX + 32, -34, 60, 60) });
        Add(new BodyText(title, 52)
        {
            Box = (NameX + 280, -34, 400, 70),
            Align = TextAlign.Left,
            Color = IsOwn ? OwnTitleColor : OtherTitleColor,
        });
    }
}
