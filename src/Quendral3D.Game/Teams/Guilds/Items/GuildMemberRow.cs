/*
 * Adds to a ranked row what concerns a person: whether the row is the player's own, their office
 * and their pass. The base constructor creates NameText and sets IsOwn, on which the rest of the
 * constructor builds. All of it is worked out once, so a change of office or the end of a pass
 * shows only in a new row.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A member's row in any team list, with their office under a name that is golden for a holder of the pass.</summary>
public abstract class GuildMemberRow : GuildRow
{
    private const float NameX = 235;

    protected static readonly Color OwnTitleColor = Color.Hex(0xa17703), OtherTitleColor = Color.Hex(0x808080);

    private static readonly Color OtherOfficeColor = Color.Hex(0x999999);

    private static readonly Color PremiumNameColor = Color.Hex(0xffff00);

    protected GuildMemberRow(int rank, GuildEventMemberDTO member, GuildEventTeamDTO team, bool hasMedal)
        : this(rank, member.memberId, member.nickname, member.battlePassEndTimestamp, team.leaderMemberId, team.coLeaderMemberId, hasMedal)
    {
    }

    /// <summary>
    /// An empty leader or co-leader id means that nobody holds the office, hence the length tests:
    /// without them an empty userId would match it.
    /// </summary>
    protected GuildMemberRow(int rank, string userId, string name, int passEnd, string leaderId, string coLeaderId, bool hasMedal)
        : base(rank, name, NameX, userId == Controllers.UserController.GetUserId(), hasMedal)
    {
        (UserId, UserName) = (userId, ComputerIds.ShownName(userId, name));
        ComputerMark.ShowName(NameText, userId, name);
        (IsLeader, IsCoLeader) = (leaderId.Length > 0 && leaderId == userId, coLeaderId.Length > 0 && coLeaderId == userId);
        // The end is exclusive: with a passEnd of 1000, the pass counts at 999 and no longer at
        // 1000.
        IsPremium = Controllers.TimeController.GetServerUTCTimestamp() < passEnd;
        if (IsPremium)
            GuildLook.DressName(NameText, PremiumNameColor, isPremium: true);
        if (!IsLeader && !IsCoLeader)
            return;

        // Someone who matches both ids is shown as the leader.
        var office = SmallText(IsLeader ? "Leader" : "Co-Leader", IsOwn ? OwnTitleColor : OtherOfficeColor);
        ShowUnderName(IsLeader ? "icons/crown" : "icons/team", office, NameX);
    }

    public string UserId { get; }

    public string UserName { get; }

    public bool IsLeader { get; }

    public bool IsCoLeader { get; }

    protected bool IsPremium { get; }
}
