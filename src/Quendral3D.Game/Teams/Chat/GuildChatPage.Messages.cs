/*
 * Turns room messages into rows and into changes of the menu's copy of the team. History and live
 * messages both pass through AddGuildChatMessage, which picks the action by the message's type;
 * only live ones then decide whether the list scrolls. Changes to the team go through ChangeTeam,
 * which edits the shared object in place and hands it back to the menu. Scores are adjusted by
 * differences, so a member must be counted in and out by the same sum.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildChatPage
{
    /// <summary>The list follows new rows while it is within this fraction of its newest end.</summary>
    private const double FollowFraction = 0.05;

    /// <summary>What the list follows to its newest end; changes of offices, help and applications come in without moving it.</summary>
    private static readonly HashSet<ChatMessageTypes> FollowedTypes =
        [ChatMessageTypes.WelcomeChat, ChatMessageTypes.UpdateChat, ChatMessageTypes.JoinGuild, ChatMessageTypes.LeaveGuild, ChatMessageTypes.RequestHelp];

    /// <summary>
    /// A member at level 40 with a high score of 5 counts for 45, both on joining and on leaving.
    /// </summary>
    private static int ScoreOf(GuildMemberDTO member) => member.currentLevel + member.highScore;

    private void OnChatHistoryReceive(List<ChatMessageDTO> history, int onlineUserCount)
    {
        ShowOnlineCount(onlineUserCount);
        // Clearing drops the applicants' rows as well, which is why they are added again from the
        // team after the history.
        ClearAllItems();
        history.ForEach(entry => AddGuildChatMessage(entry.messageDto));
        Team?.appliedUsers.ForEach(applicant => AddApplyItem(applicant.userId, applicant.nickname));
        _list.Active = true;
        _list.SnapToEndOnWholeRow();
    }

    private void OnChatMessageReceive(ChatMessageTypes type, BaseChatMessageDTO message)
    {
        // Measured before the row is added, since that moves the end. With a MaxOffset of 2000 the
        // list follows from 1900 on; a list too short to scroll has 0 and counts as being at its
        // end.
        bool isAtNewestEnd = _list.MaxOffset - _list.Offset <= FollowFraction * _list.MaxOffset;
        bool isOwnRow = message.senderId == Me
            && type is ChatMessageTypes.UpdateChat or ChatMessageTypes.RequestHelp or ChatMessageTypes.SendBattlePassHelp;
        AddGuildChatMessage(message);
        MenuPage.ArrangeNotificationUI();
        // The player's own row is shown wherever the list stands, even during a drag; rows of
        // others must not pull the list away from a reader.
        if (isOwnRow || (FollowedTypes.Contains(type) && isAtNewestEnd && !_list.IsDragging))
            _list.SnapToEndOnWholeRow();
    }

    private void AddGuildChatMessage(BaseChatMessageDTO message)
    {
        // The order counts: a case with a condition must precede the general one for its type. A
        // message whose condition fails and which has no general case, such as an application seen
        // by an ordinary member, ends in the default.
        switch (message)
        {
            case JoinChatMessageDTO arrival:
                ShowOnlineCount(Math.Max(1, _guildChatOnlineUserCount + 1));
                ChangeMember(arrival.userId, (team, member) => SetLevel(team, member, arrival.currentLevel));
                break;
            case LeaveChatMessageDTO:
                ShowOnlineCount(Math.Max(0, _guildChatOnlineUserCount - 1));
                break;
            case UpdateChatMessageDTO text:
                _rows.Add(new GuildUpdateChatItem(text, isSelfMessage: text.senderId == Me));
                break;
            case JoinGuildMessageDTO { guildMember: { } member }:
                OnMemberJoined(member);
                break;
            // The player's own farewell has come back from the room. Closing the room now leads to
            // OnDisconnected, which runs the callback kept by SendChatLeaveGuildMessage.
            case LeaveGuildMessageDTO when message.senderId == Me:
                DisconnectFromChatServer();
                break;
            case LeaveGuildMessageDTO:
                _rows.Add(new GuildInfoChatItem(message.senderId, message.senderName, "left team"));
                RemoveMember(message.senderId);
                MenuPage.GetGuildInfoSilence();
                break;
            case UpdateGuildMessageDTO update:
                ChangeTeam(team => (team.guildDescription, team.minLevelRequirement, team.status) =
                    (update.guildDescription, update.minLevelRequirement, update.status));
                break;
            case KickGuildMemberMessageDTO kick when kick.kickUserId == Me:
                MenuPage.OnRemovedFromGuild();
                break;
            case KickGuildMemberMessageDTO kick:
                RemoveMember(kick.kickUserId);
                break;
            case PromoteGuildMemberMessageDTO promotion:
                // A team has one co-leader, so a promotion replaces the former one; an empty id
                // stands for none.
                ChangeTeam(team => team.coLeaderMemberId = promotion.promoteUserId);
                // Only officers are told who has applied.
                if (promotion.promoteUserId == Me)
                    MenuPage.GetGuildInfoSilence();
                break;
            case DemoteGuildMemberMessageDTO:
                ChangeTeam(team => team.coLeaderMemberId = "");
                break;
            case ApplyGuildMessageDTO application when Me == Team?.leaderMemberId || Me == Team?.coLeaderMemberId:
                AddApplyItem(application.userId, application.nickname);
                break;
            case AcceptApplyGuildMessageDTO:
                MenuPage.GetGuildInfoSilence();
                break;
            default:
                AddHelpMessage(message);
                break;
        }
    }

    private static void SetLevel(GuildDTO team, GuildMemberDTO member, int level)
    {
        // The total needs the old level, so it is changed first: from level 40 to 42 it grows by
        // 2.
        team.totalGuildScore = Math.Max(0, team.totalGuildScore + level - member.currentLevel);
        member.currentLevel = member.guildScore = level;
    }

    private void OnMemberJoined(GuildMemberDTO member)
    {
        _rows.Add(new GuildInfoChatItem(member.memberId, member.nickname, "joined team"));
        RemoveApplyItem(member.memberId);
        ChangeTeam(team =>
        {
            // The member may be listed already, for instance when the team was fetched after they
            // joined; adding them again would count their score twice.
            if (team.members.Exists(listed => listed.memberId == member.memberId))
                return;

            team.members.Add(member);
            team.totalGuildScore += ScoreOf(member);
        });
    }

    private void RemoveMember(string userId)
    {
        RemoveItem(_guildHelpItemsDict, userId);
        RemoveItem(_guildBattlePassHelpItemsDict, userId);
        // The totals change only if the member is still listed, so a second notice about the same
        // person subtracts nothing.
        ChangeMember(userId, (team, member) =>
        {
            team.totalGuildScore -= ScoreOf(member);
            team.totalWeeklyHelp -= member.weeklyHelp;
            team.coLeaderMemberId = team.coLeaderMemberId == userId ? "" : team.coLeaderMemberId;
            team.members.Remove(member);
        });
    }

    private void ChangeMember(string userId, Action<GuildDTO, GuildMemberDTO> change) => ChangeTeam(team =>
    {
        if (team.members.Find(member => member.memberId == userId) is { } found)
            change(team, found);
    });

    /// <summary>
    /// Does nothing while no team is loaded. The change must edit the given object, as that same
    /// object goes back to the menu.
    /// </summary>
    private void ChangeTeam(Action<GuildDTO> change)
    {
        if (MenuPage.GuildInfo is not { guild: { } team } guildInfo)
            return;

        change(team);
        MenuPage.UpdateGuildInfoSilence(guildInfo);
    }
}
