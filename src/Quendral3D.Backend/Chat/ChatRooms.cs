namespace Quendral3D.Backend;

/// <summary>One socket of a member in their team's room.</summary>
internal sealed class ChatListener(string guildId, string userId, Action<ChatMessageWrapperDTO> push)
{
    public string GuildId => guildId;

    public string UserId => userId;

    public void Push(ChatMessageWrapperDTO message) => push(message);
}

/// <summary>Who is listening to which team's chat. A member may be there on several devices, and counts once.</summary>
internal sealed class ChatRooms
{
    private readonly Lock _gate = new();
    private readonly List<ChatListener> _listeners = [];
    private readonly Dictionary<string, int> _socketsByAddress = [];

    /// <summary>Counts a socket against its address, unless the address has that many open already.</summary>
    public bool TryOpenSocket(string address, int limit)
    {
        lock (_gate)
        {
            int open = _socketsByAddress.GetValueOrDefault(address);
            if (open >= limit)
                return false;

            _socketsByAddress[address] = open + 1;
            return true;
        }
    }

    public void CloseSocket(string address)
    {
        lock (_gate)
        {
            if (--_socketsByAddress[address] == 0)
                _socketsByAddress.Remove(address);
        }
    }

    public List<ChatListener> In(string guildId)
    {
        lock (_gate)
            return _listeners.FindAll(listener => listener.GuildId == guildId);
    }

    public bool Has(ChatListener listener) => In(listener.GuildId).Contains(listener);

    public int OnlineCount(string guildId) => In(guildId).DistinctBy(listener => listener.UserId).Count();

    public void Enter(Transaction db, ChatListener listener)
    {
        if (!IsOnline(listener.GuildId, listener.UserId))
        {
            var member = db.ProfileOf(listener.UserId);
            var arrival = new JoinChatMessageDTO
            {
                userId = member.memberId,
                nickname = member.nickname,
                currentLevel = member.currentLevel,
                highScore = member.highScore,
            };
            new Notices(db, listener.GuildId, listener.UserId, db.Now).ToOthers(ChatMessageTypes.JoinChat, arrival);
        }

        lock (_gate)
            _listeners.Add(listener);
    }

    /// <returns>Whether the member went offline with this socket.</returns>
    public bool Exit(ChatListener listener)
    {
        lock (_gate)
            return _listeners.Remove(listener) && !IsOnline(listener.GuildId, listener.UserId);
    }

    /// <summary>Stops all news to the sender, who is no longer a member. Their sockets stay open for them to close.</summary>
    public void Dismiss(Notices departure)
    {
        if (!IsOnline(departure.GuildId, departure.SenderId))
            return;

        departure.ToOthers(ChatMessageTypes.LeaveChat, new LeaveChatMessageDTO());
        departure.Db.Committed += () =>
        {
            lock (_gate)
                _listeners.RemoveAll(listener => listener.GuildId == departure.GuildId && listener.UserId == departure.SenderId);
        };
    }

    private bool IsOnline(string guildId, string userId) => In(guildId).Exists(listener => listener.UserId == userId);
}
