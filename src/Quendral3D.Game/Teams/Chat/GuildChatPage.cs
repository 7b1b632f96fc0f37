/*
 * Ties the chat connection to the team menu. ShowPage opens the room or, if it is open already,
 * just shows the controls; the events subscribed to in OnCreate then drive the page. The controls
 * stay hidden until OnConnected, and the menu's preloader covers the wait. Outgoing messages go
 * through Send, which adds the sender. Leaving a team takes a round trip: the farewell is sent,
 * comes back as a message, closes the room and finally runs the stored callback.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The team's chat. It stays connected while other tabs are open, and keeps the menu's copy of the team up to date.</summary>
public sealed partial class GuildChatPage : GuildBasePage
{
    /// <summary>
    /// Starts at 1 for the player, until the history brings the room's count.
    /// </summary>
    private int _guildChatOnlineUserCount = 1;
    /// <summary>
    /// Waits for the room to close after a farewell; null when nobody is waiting.
    /// </summary>
    private Action? _onChatDisconnected;

    private static ChatController Chat => Controllers.ChatController;

    private static string Me => Player.GetUserId();

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    private GuildDTO? Team => MenuPage.GuildInfo?.guild;

    /// <summary>Sends a message in the player's name, if the chat is connected.</summary>
    public static void Send(ChatMessageTypes type, BaseChatMessageDTO message)
    {
        (message.senderId, message.senderName) = (Me, Player.GetNickname());
        // A message sent while the chat is down is dropped, not queued.
        if (Chat.IsConnectedToChatServer())
            Chat.SendTextMessageToChatServer(type, message);
    }

    /// <summary>
    /// The text is escaped for the way and unescaped by GuildUpdateChatItem: "a b" travels as
    /// "a%20b".
    /// </summary>
    public static void SendChatMessage(string text) => Send(
        ChatMessageTypes.UpdateChat,
        new UpdateChatMessageDTO { stickerId = Player.GetProfileSticker(), message = Uri.EscapeDataString(text) });

    public static void SendChatUpdateGuildMessage(GuildInfoDTO guildInfo)
    {
        var guild = guildInfo.guild ?? new();
        Send(ChatMessageTypes.UpdateGuild, new UpdateGuildMessageDTO
        {
            guildDescription = guild.guildDescription,
            minLevelRequirement = guild.minLevelRequirement,
            status = guild.status,
        });
    }

    /// <summary>
    /// Receivers add this member to their copy of the team and count level plus high score towards
    /// its total, so both must be filled in.
    /// </summary>
    public static void SendChatJoinGuildMessage() => Send(ChatMessageTypes.JoinGuild, new JoinGuildMessageDTO
    {
        guildMember = new GuildMemberDTO
        {
            memberId = Me,
            nickname = Player.GetNickname(),
            countryCode = Player.GetCountryCode(),
            currentLevel = Player.GetUserLevel(),
            highScore = Player.GetUserHighScore(),
        },
    });

    public void ShowPage(GuildInfoDTO guildInfo)
    {
        Active = true;
        MenuPage.ArrangeNotificationUI();
        UpdatePage(guildInfo);
        // An open chat is not enough, since it may still belong to another team.
        if (Chat.IsConnectedToChatServer() && Chat.RoomId == guildInfo.guildId)
        {
            ShowControls();
            return;
        }

        _onlineCount.Active = _buttons.Active = _list.Active = false;
        Chat.ConnectToChatServer(guildInfo.guildId, Me, Player.GetNickname(), Player.GetUserLevel(), Player.GetUserHighScore());
        // Must follow the connecting, which first closes any open room; OnDisconnected would hide
        // a preloader shown earlier.
        MenuPage.ShowPreLoader();
    }

    public void UpdatePage(GuildInfoDTO guildInfo)
    {
        var guild = guildInfo.guild ?? new();
        _badge.Sprite = GuildLook.BadgeOf(guild.badgeId);
        ComputerMark.ShowName(_name, guildInfo.guildId, guild.guildName);
        // The count itself is unchanged, but the number of members beside it may have changed.
        ShowOnlineCount(_guildChatOnlineUserCount);
        foreach (var applicant in guild.appliedUsers.Where(applicant => !_guildApplyItemsDict.ContainsKey(applicant.userId)))
            AddApplyItem(applicant.userId, applicant.nickname);
    }

    public override void HidePage()
    {
        base.HidePage();
        CloseKeyboard();
    }

    public void DisconnectFromChatServer()
    {
        ClearAllItems();
        Chat.DisconnectFromChatServer();
        MenuPage.ArrangeNotificationUI();
    }

    /// <summary>Says goodbye to the team that the player has left, and calls back once its room is closed.</summary>
    public void SendChatLeaveGuildMessage(Action? onChatDisconnected)
    {
        if (Chat.IsConnectedToChatServer())
        {
            // Set before sending, so that it is in place when the room closes. Without a
            // connection no farewell could come back, so the code below calls back directly.
            _onChatDisconnected = onChatDisconnected;
            Send(ChatMessageTypes.LeaveGuild, new LeaveGuildMessageDTO());
            return;
        }

        DisconnectFromChatServer();
        onChatDisconnected?.Invoke();
    }

    public int GetGuildMembersCount() => Team?.members.Count ?? 1;

    public void ClearAllItems()
    {
        _rows.DestroyChildren();
        // The dictionaries point to the rows just destroyed and must be emptied with them.
        _guildHelpItemsDict.Clear();
        _guildBattlePassHelpItemsDict.Clear();
        _guildApplyItemsDict.Clear();
    }

    protected override void OnCreate()
    {
        HoldDuringSwipes(_list);
        Subscribe(() => MenuPage.MenuUI.OnScrollPageStart += CloseKeyboard, () => MenuPage.MenuUI.OnScrollPageStart -= CloseKeyboard);
        Subscribe(() => Guilds.OnGuildHelpSend += OnGuildHelpSend, () => Guilds.OnGuildHelpSend -= OnGuildHelpSend);
        Subscribe(
            () => Guilds.OnGuildBattlePassHelpClaim += OnGuildBattlePassHelpClaim,
            () => Guilds.OnGuildBattlePassHelpClaim -= OnGuildBattlePassHelpClaim);
        Subscribe(() => Chat.OnConnectToChatServer += OnConnected, () => Chat.OnConnectToChatServer -= OnConnected);
        // Shares its handler with the connect event, so OnConnected has to bear being called twice
        // for one connection.
        Subscribe(() => Chat.OnJoinToChatServer += OnConnected, () => Chat.OnJoinToChatServer -= OnConnected);
        Subscribe(() => Chat.OnDisconnectFromChatServer += OnDisconnected, () => Chat.OnDisconnectFromChatServer -= OnDisconnected);
        Subscribe(() => Chat.OnErrorOccurInChatServer += OnError, () => Chat.OnErrorOccurInChatServer -= OnError);
        Subscribe(
            () => Chat.OnReconnectAttemptToChatServer += OnReconnectAttempt,
            () => Chat.OnReconnectAttemptToChatServer -= OnReconnectAttempt);
        Subscribe(
            () => Chat.OnReconnectToChatServer += MenuPage.GetGuildInfoSilence,
            () => Chat.OnReconnectToChatServer -= MenuPage.GetGuildInfoSilence);
        Subscribe(() => Chat.OnChatHistoryReceive += OnChatHistoryReceive, () => Chat.OnChatHistoryReceive -= OnChatHistoryReceive);
        Subscribe(() => Chat.OnChatMessageReceive += OnChatMessageReceive, () => Chat.OnChatMessageReceive -= OnChatMessageReceive);
    }

    protected override void OnDestroy() => Chat.DisconnectFromChatServer();

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Returning to the game closes the field; losing the focus leaves it open.
        if (hasFocus)
            CloseKeyboard();
    }

    private void OnConnected()
    {
        MenuPage.HidePreLoader();
        // The flag is cleared right after, so the room is told of the new member once, not at each
        // reconnection.
        if (MenuPage.IsJoinToNewGuild)
            SendChatJoinGuildMessage();
        MenuPage.IsJoinToNewGuild = false;
        ShowControls();
    }

    private void OnDisconnected()
    {
        MenuPage.HidePreLoader();
        var next = _onChatDisconnected;
        // Cleared before the call, so that the callback runs once and may itself store a new one.
        _onChatDisconnected = null;
        next?.Invoke();
    }

    // After a refusal the player may have been kicked while the connection was down, which the next fetch of the team will show.
    private void OnError()
    {
        // A refusal clears RoomId before raising the error, while a failed attempt that will be
        // retried keeps it, and the team with it.
        if (Chat.RoomId is null)
            MenuPage.SetGuildInfo(null);
        OnDisconnected();
    }

    private void OnReconnectAttempt()
    {
        if (Active)
            MenuPage.ShowPreLoader();
    }

    private void ShowControls()
    {
        _onlineCount.Active = _buttons.Active = _list.Active = true;
        _requestButton.Init();
    }

    private void ShowOnlineCount(int count)
    {
        _guildChatOnlineUserCount = count;
        // The second number never falls below the first, even if the team's copy lags behind: 2
        // online of 12 gives "2/12", 5 online with 3 known members "5/5".
        _onlineCount.Text = $"{count}/{Math.Max(count, GetGuildMembersCount())}";
    }

    private void OnChatMessageButtonClicked()
    {
        // A drag that ends on the button is a swipe between pages, not a click.
        if (IsMenuDragging)
            return;

        CloseKeyboard();
        _chatKeyboard = FindAncestor<Canvas>()!.Add(new ChatKeyboard(SendChatMessage));
    }

    private void CloseKeyboard() => _chatKeyboard?.Destroy();
}
