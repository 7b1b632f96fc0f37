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
    /// that never joined can keep anyone out; one just opened for an account is passed over by a socket for none, as a game's
    /// always names its player. When every socket there is in its team's room, a socket for an account that has none there is let
    /// in beyond the share, one at a time, to claim the place of the oldest of the account that holds the most, as long as that one
    /// keeps one: the places are shared by account, so that shutting an address out takes as many accounts as it has places. The
    /// claim is settled by the socket's join, which proves the account, so that naming one takes no one's place. Null when that is
    /// not to be had either.
    /// </summary>
    /// <param name="named">The account the socket says it is for, which its join has yet to prove.</param>
    public ChatPlace? TryOpenSocket(ClientAddress from, string? named, ClientLimits limits)
    {
        List<ChatPlace> taken = [];
        try
        {
            lock (_gate)
            {
                bool claims = false;
                foreach (string scope in ScopesOf(from))
                {
                    while (_socketsByAddress.GetValueOrDefault(scope) >= LimitOf(scope, from, limits))
                    {
                        // A claim waiting for its join is only given up to another that could claim in its stead, whatever
                        // account the one given up named.
                        var idle = _places.Find(place => place.IsIdle(limits.ChatJoinGrace) && ScopesOf(place.From).Contains(scope))
                            ?? _places.Find(place => !place.IsInRoom && (named is not null || place.Account is null)
                                && ScopesOf(place.From).Contains(scope) && (!place.Claims || ShareFor(named, scope, place) is not null));
                        if (idle is not null)
                        {
                            Release(idle);
                            taken.Add(idle);
                        }
                        else if (ShareFor(named, scope) is not null)
                        {
                            claims = true;
                            break;
                        }
                        else
                        {
                            return null;
                        }
                    }
                }

                var opened = new ChatPlace(from, named) { Claims = claims };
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

    /// <summary>
    /// Settles the claim of a socket let in beyond its address's share, now that its join has proven its account: the oldest socket
    /// of the account holding the most there gives its place and is told it joined elsewhere.
    /// </summary>
    /// <returns>Whether the socket has its place; false when the share went to others meanwhile, and the socket is to close.</returns>
    public bool Settle(ChatPlace place, ClientLimits limits)
    {
        List<ChatListener> shared = [];
        bool isRefused = false;
        try
        {
            lock (_gate)
            {
                if (!place.Claims)
                    return true;

                // A newcomer that took the place meanwhile is closing the socket already.
                if (!_places.Contains(place))
                    return false;

                place.Claims = false;
                foreach (string scope in ScopesOf(place.From))
                {
                    while (_socketsByAddress.GetValueOrDefault(scope) > LimitOf(scope, place.From, limits))
                    {
                        if (ShareFor(place.Account, scope, place) is not { } given)
                        {
                            Release(place);
                            isRefused = true;
                            return false;
                        }

                        _listeners.Remove(given);
                        Release(given.Place);
                        shared.Add(given);
                    }
                }

                return true;
            }
        }
        finally
        {
            shared.ForEach(listener => listener.End());
            if (isRefused)
                place.Take();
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

    private static int LimitOf(string scope, ClientAddress from, ClientLimits limits) =>
        scope == from.Address ? limits.ChatSocketsPerAddress : limits.ChatSocketsPerNetwork;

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

    /// <summary>
    /// The socket in a room that gives its place to one for the account named, which has no other socket in the scope: the oldest
    /// of the account holding the most sockets there, if it holds more than one.
    /// </summary>
    /// <param name="claiming">A socket to pass over: the one claiming the place, or one whose claim is to be given up.</param>
    private ChatListener? ShareFor(string? named, string scope, ChatPlace? claiming = null)
    {
        if (named is null
            || _places.Exists(place => place != claiming && place.Account == named && ScopesOf(place.From).Contains(scope)))
            return null;

        var most = _listeners.Where(listener => ScopesOf(listener.Place.From).Contains(scope) && _places.Contains(listener.Place))
            .GroupBy(listener => listener.UserId)
            .MaxBy(account => account.Count());
        return most?.Count() > 1 ? most.First() : null;
    }

    private static string[] ScopesOf(ClientAddress from) => from.Network is null ? [from.Address] : [from.Address, from.Network];

    private bool IsOnline(string guildId, string userId) => In(guildId).Exists(listener => listener.UserId == userId);
}
