namespace Quendral3D.Backend;

/// <summary>Who is listening to which team's chat. A member may be there on several devices, and counts once.</summary>
internal sealed class ChatRooms
{
    private readonly Lock _gate = new();
    private readonly List<ChatListener> _listeners = [];
    private readonly Dictionary<string, int> _socketsByAddress = [];
    private readonly List<ChatPlace> _places = [];
    private readonly Dictionary<string, TextAllowance> _textsByAccount = [];

    /// <summary>
    /// Counts a socket against its address and IPv6 /48. Where either has its share open already, the socket takes the place of
    /// the oldest one there that is not in a room, which is closed, so that sockets held open without joining, or joined and left,
    /// keep no one out. Sockets that have had their moment for a first join go before those just opened, and of these the oldest
    /// first, so that a flood of newcomers pushes out its own earlier sockets before a player's that is about to join, and no socket
    /// that never joined can keep anyone out. Null when every socket there is in its team's room.
    /// </summary>
    public ChatPlace? TryOpenSocket(ClientAddress from, ClientLimits limits)
    {
        List<ChatPlace> taken = [];
        try
        {
            lock (_gate)
            {
                while (FullScope(from, limits) is { } scope)
                {
                    var idle = _places.Find(place => place.IsIdle(limits.ChatJoinGrace) && ScopesOf(place.From).Contains(scope))
                        ?? _places.Find(place => !place.IsInRoom && ScopesOf(place.From).Contains(scope));
                    if (idle is null)
                        return null;

                    Release(idle);
                    taken.Add(idle);
                }

                var opened = new ChatPlace(from);
                _places.Add(opened);
                foreach (string scope in ScopesOf(from))
                    _socketsByAddress[scope] = _socketsByAddress.GetValueOrDefault(scope) + 1;
                return opened;
            }
        }
        finally
        {
            taken.ForEach(place => place.Take());
        }
    }

    /// <summary>Gives the socket's place back, unless a newcomer has taken it already.</summary>
    public void CloseSocket(ChatPlace place)
    {
        lock (_gate)
            Release(place);
    }

    /// <summary>
    /// Lets a member's oldest sockets go, without a word to the others, so that one more may join within their share. A game whose
    /// lost sockets are still timing out gets in at once, and no player can hold more than their share of an address's.
    /// </summary>
    public void MakeRoomFor(string userId, int socketsPerAccount)
    {
        List<ChatListener> oldest;
        lock (_gate)
        {
            var theirs = _listeners.FindAll(listener => listener.UserId == userId);
            oldest = theirs[..Math.Max(0, theirs.Count - socketsPerAccount + 1)];
            _listeners.RemoveAll(oldest.Contains);
        }

        oldest.ForEach(listener => listener.End());
    }

    /// <summary>
    /// Uses one text of the member's allowance, which all their sockets share and which outlives them, so that opening new ones
    /// gets no more. An allowance that has filled up again is forgotten.
    /// </summary>
    public bool TryTakeText(string userId, ClientLimits limits, TimeProvider clock)
    {
        lock (_gate)
        {
            if (!_textsByAccount.TryGetValue(userId, out var allowance))
            {
                foreach (string member in _textsByAccount.Where(entry => entry.Value.IsFull).Select(entry => entry.Key).ToList())
                    _textsByAccount.Remove(member);
                _textsByAccount[userId] = allowance = new TextAllowance(limits.ChatBurst, limits.ChatTextsPerSecond, clock);
            }

            return allowance.TryTake();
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

    /// <summary>
    /// Stops all news to the sender, who is no longer a member. Their sockets stay open for the goodbye the game sends, and are then
    /// out of any room: a newcomer may take their places, and they are closed unless they join a room again in time.
    /// </summary>
    public void Dismiss(Notices departure)
    {
        if (!IsOnline(departure.GuildId, departure.SenderId))
            return;

        departure.ToOthers(ChatMessageTypes.LeaveChat, new LeaveChatMessageDTO());
        departure.Db.Committed += () =>
        {
            List<ChatListener> dismissed;
            lock (_gate)
            {
                dismissed = _listeners.FindAll(listener => listener.GuildId == departure.GuildId && listener.UserId == departure.SenderId);
                _listeners.RemoveAll(dismissed.Contains);
            }

            dismissed.ForEach(listener => listener.Dismiss());
        };
    }

    private string? FullScope(ClientAddress from, ClientLimits limits) =>
        _socketsByAddress.GetValueOrDefault(from.Address) >= limits.ChatSocketsPerAddress ? from.Address
        : from.Network is { } network && _socketsByAddress.GetValueOrDefault(network) >= limits.ChatSocketsPerNetwork ? network
        : null;

    private void Release(ChatPlace place)
    {
        if (!_places.Remove(place))
            return;

        foreach (string scope in ScopesOf(place.From))
        {
            if (--_socketsByAddress[scope] == 0)
                _socketsByAddress.Remove(scope);
        }
    }

    private static string[] ScopesOf(ClientAddress from) => from.Network is null ? [from.Address] : [from.Address, from.Network];

    private bool IsOnline(string guildId, string userId) => In(guildId).Exists(listener => listener.UserId == userId);
}
