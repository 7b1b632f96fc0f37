/*
 * Shows the player's team and turns clicks on members into kick, promote and demote requests. A
 * click opens the operations the player's rank allows, a choice there opens one or two questions,
 * and accepting them sends the request through Guilds. When that succeeds, the chat is told.
 * Changes made in the team info popup come back through OnUpdateGuild and OnLeaveGuild, which also
 * update the copy held by the menu page.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The player's own team and its members, whom the leader and the co-leader manage here.</summary>
public sealed partial class GuildInfoPage : GuildBasePage
{
    private readonly ScrollView _list;
    private GuildInfoDTO _guildInfo = new();

    /// <summary>
    /// Without a team this is a fresh empty one on each read, so anything written to it would be
    /// lost.
    /// </summary>
    private GuildDTO Guild => _guildInfo.guild ?? new();

    public void ShowPage(GuildInfoDTO guildInfo)
    {
        Active = true;
        _operations.HideGuildMemberOperations();
        UpdatePage(guildInfo);
        _list.SnapTo(0);
    }

    /// <summary>
    /// Keeps the scroll position, so a silent refresh doesn't move the list under the player.
    /// ShowPage snaps to the top itself.
    /// </summary>
    public void UpdatePage(GuildInfoDTO guildInfo)
    {
        _infoItem.Init(_guildInfo = guildInfo);
        _rows.DestroyChildren();
        foreach (var row in GuildMemberItem.RowsOf(Guild))
            _rows.Add(row).OnClick = () => OnGuildMemberClicked(row);
        // The rows were replaced one by one, so the column is laid out again before ShowPage
        // scrolls it.
        _rows.RebuildLayout();
    }

    protected override void OnCreate() => HoldDuringSwipes(_list);

    private static string Red(string text) => $"<color=red>{Label.Escape(text)}</color>";

    // A computer member keeps its mark in the leader's questions, as in the list they were asked from.
    private static string Red(string userId, string name) => Red(ComputerIds.ShownName(userId, name)) + ComputerMark.InlineMark(userId);

    private static void Ask(string title, string question, Action onAccept) =>
        Controllers.PopupController.ShowGuildQuestionPopup(new GuildQuestionPopupArgs(title, question, onAccept, null));

    /// <summary>
    /// Makes the callback for a member request. Only an OK puts the message in the chat; any other
    /// code ends here without a word.
    /// </summary>
    private static Action<ReturnCodes> TellChat(ChatMessageTypes type, BaseChatMessageDTO message) => code =>
    {
        if (code == ReturnCodes.OK)
            GuildChatPage.Send(type, message);
    };

    private void OnGuildMemberClicked(GuildMemberItem member)
    {
        string me = Player.GetUserId();
        bool isLeader = me == Guild.leaderMemberId;
        // Nobody can act on themselves or on the leader, and only the leader and co-leader can act
        // at all. Clicks that end a swipe of the menu are dropped too.
        if (IsMenuDragging || member.IsOwn || member.IsLeader || !(isLeader || me == Guild.coLeaderMemberId))
            return;

        // A leader gets kick and demote for the co-leader, and kick and promote for others. A
        // co-leader gets kick alone.
        var leaderOperations = member.IsCoLeader ? GuildMemberOperationTypes.KickDemote : GuildMemberOperationTypes.KickPromote;
        _operations.ShowGuildMemberOperations(
            isLeader ? leaderOperations : GuildMemberOperationTypes.Kick, member.WorldPosition,
            () => AskToKick(member), () => AskToPromote(member), () => AskToDemote(member));
    }

    private void AskToKick(GuildMemberItem member)
    {
        var onKicked = TellChat(ChatMessageTypes.KickFromGuild, new KickGuildMemberMessageDTO { kickUserId = member.UserId });
        // The second question is built and shown only when the first is accepted, and the request
        // goes out only after the second.
        Ask("Kick Member?", $"Do you want to kick\n{Red(member.UserId, member.UserName)} out of\nyour team?", () =>
            Ask("Warning!", $"{Red(member.UserId, member.UserName)} won't\nbe able to {Red("rejoin")} your\nteam. Continue?", () =>
                Guilds.KickGuildMember(member.UserId, _guildInfo.guildId, onKicked)));
    }

    private void AskToPromote(GuildMemberItem member)
    {
        // Falls back to an empty name when no member has the co-leader's id, as when there is no
        // co-leader.
        string coLeader = Guild.members.Find(other => other.memberId == Guild.coLeaderMemberId)?.nickname ?? "";
        // An empty co-leader id means the place is free. Otherwise the question names both
        // members, since the promotion replaces the present co-leader.
        var (title, question) = Guild.coLeaderMemberId.Length == 0
            ? ("Promote Member", $"Promote\n{Red(member.UserId, member.UserName)} to\nco-leader?")
            : ("Co-leader Change", $"Change Co-leader\nfrom {Red(Guild.coLeaderMemberId, coLeader)} to\n{Red(member.UserId, member.UserName)}?");
        var onPromoted = TellChat(ChatMessageTypes.PromoteInGuild, new PromoteGuildMemberMessageDTO { promoteUserId = member.UserId });
        Ask(title, question, () => Guilds.PromoteGuildMember(member.UserId, _guildInfo.guildId, onPromoted));
    }

    private void AskToDemote(GuildMemberItem member)
    {
        var onDemoted = TellChat(ChatMessageTypes.DemoteInGuild, new DemoteGuildMemberMessageDTO { demoteUserId = member.UserId });
        Ask("Demote Member", $"Demote\n{Red(member.UserId, member.UserName)} from\nco-leader?", () =>
            Guilds.DemoteGuildMember(member.UserId, _guildInfo.guildId, onDemoted));
    }

    private void OnTeamInfoButtonClicked()
    {
        Controllers.PopupController.ShowGuildBasicInfoPopup(new GuildInfoBasicPopupArgs(_guildInfo, OnUpdateGuild, null, OnLeaveGuild));
    }

    private void OnUpdateGuild(GuildInfoDTO guildInfo)
    {
        // The menu page's copy has to change too: GetGuildInfo answers from it while the team id
        // stays the same, and would bring the old details back when a tab is reopened.
        MenuPage.SetGuildInfo(guildInfo);
        GuildChatPage.SendChatUpdateGuildMessage(guildInfo);
        _infoItem.Init(_guildInfo = guildInfo);
    }

    private void OnLeaveGuild(List<GuildInfoDTO> suggestedGuilds)
    {
        // The player belongs to no team now, so the chat has no arrival left to announce.
        MenuPage.IsJoinToNewGuild = false;
        MenuPage.SetGuildInfo(null);
        MenuPage.SetSuggestedGuilds(suggestedGuilds);
        // The first tab opens as the callback of the leave message, after the team and the
        // suggestions have been replaced above.
        MenuPage.ChatPage.SendChatLeaveGuildMessage(MenuPage.ShowGuildFirstTab);
    }
}
