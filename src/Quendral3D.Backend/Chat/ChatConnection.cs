using System.Globalization;
using System.Net.WebSockets;
using System.Text.Json;

namespace Quendral3D.Backend;

/// <summary>
/// One client of the chat. Only its texts reach the others: what happens in a team is announced by the operation that checked it,
/// so a client's own notices are merely handed back, and none can be forged.
/// </summary>
/// <param name="place">Its place in its address's share, which a newcomer may take while it is not in its team's room.</param>
internal sealed class ChatConnection(Api api, EngineSocket socket, IQueryCollection query, ChatPlace place)
{
    /// <summary>How often a watched team's computer players get the chance to act.</summary>
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(2);

    private readonly TextAllowance _joinAllowance =
        new(api.Options.Limits.ChatBurst, api.Options.Limits.ChatTextsPerSecond, api.Options.Clock);
    private volatile ChatListener? _listener;
    private Timer? _joining;
    private int _joins;

    public async Task Run(CancellationToken aborted)
    {
        // A socket that never joins, or leaves and stays, would hold its place for nothing.
        using var joining = _joining = new Timer(
            _ => EndUnlessJoined(), null, api.Options.Limits.ChatJoinTime, Timeout.InfiniteTimeSpan);
        place.OnTaken(() => socket.End(WebSocketCloseStatus.PolicyViolation, "not joined"));
        using var watch = new PeriodicTimer(WatchInterval);
        var watching = Watch(watch);
        try
        {
            await socket.Run(Receive, aborted);
        }
        finally
        {
            watch.Dispose();
            Exit();
            await watching;
        }
    }

    private void EndUnlessJoined()
    {
        if (!place.IsInRoom)
            socket.End(WebSocketCloseStatus.PolicyViolation, "not joined");
    }

    /// <summary>Gives the socket, out of its room, the time to join one again before it is closed.</summary>
    private void AwaitJoin()
    {
        place.IsInRoom = false;
        try
        {
            _joining?.Change(api.Options.Limits.ChatJoinTime, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // The socket is closing already.
        }
    }

    /// <summary>
    /// Closes a socket that newer ones of its member, or a player at its address, have taken the place of, giving its address's place
    /// back. The client is told first in its own terms, as it may not notice a bare close frame until its heartbeat fails.
    /// </summary>
    private void EndAsReplaced()
    {
        socket.Send(new SocketPacket(SocketPacketType.Disconnect, ChatWire.Namespace, AckId: "", Data: "").ToString());
        socket.End(WebSocketCloseStatus.PolicyViolation, "joined elsewhere");
    }

    private async Task Watch(PeriodicTimer watch)
    {
        while (await watch.WaitForNextTickAsync())
        {
            if (_listener is { } listener && api.ComputerPlayers.IsEnabled && api.Database.IsOpen)
                api.Transact(db => db.FindGuild(listener.GuildId));
        }
    }

    private void Receive(string message)
    {
        var packet = SocketPacket.Parse(message);
        bool isOurs = packet?.Namespace == ChatWire.Namespace;
        switch (packet?.Type)
        {
            // The first join is free; joining again draws on an allowance of the socket's own, as each join is a transaction.
            case SocketPacketType.Connect when isOurs && Interlocked.Increment(ref _joins) > 1 && !_joinAllowance.TryTake():
                Reply(packet, SocketPacketType.ConnectError, new { message = "Too many packets" });
                break;
            case SocketPacketType.Connect when isOurs:
                Connect(packet);
                break;
            case SocketPacketType.Connect:
                Reply(packet, SocketPacketType.ConnectError, new { message = "Invalid namespace" });
                break;
            case SocketPacketType.Disconnect when isOurs:
                Exit();
                break;
            // Texts draw on the member's allowance, whichever socket they come on; a socket that has not joined is answered without
            // a transaction, and draws on none.
            case SocketPacketType.Event when isOurs && _listener is { } listener
                && !api.ChatRooms.TryTakeText(listener.UserId, api.Options.Limits, api.Options.Clock):
                if (packet.AckId.Length > 0)
                    Reply(packet, SocketPacketType.Acknowledgement, new[] { AsText(ReturnCodes.ServerNotReady) });
                break;
            case SocketPacketType.Event when isOurs:
                Answer(packet);
                break;
        }
    }

    private void Connect(SocketPacket packet)
    {
        // A socket joining again keeps its place while the join waits its turn, and gives it up only if the join is refused.
        bool wasInRoom = place.IsInRoom, isInRoom = false;
        Exit(keepsPlace: true);
        try
        {
            // The welcome is queued inside the transaction, so that no later notice can overtake it.
            isInRoom = api.Transact(db =>
            {
                var (guildId, userId) = Admit(db, packet.TextNamed(ChatWire.TokenKey));
                // A socket let in to claim a place takes it now that the account is proven. One whose claim came to nothing is
                // closed as a taken place is, unanswered, so that its game tries again rather than giving up on a refusal.
                if (!api.ChatRooms.Settle(place, api.Options.Limits))
                    return false;

                api.ChatRooms.MakeRoomFor(userId, api.Options.Limits.ChatSocketsPerAccount);
                Reply(packet, SocketPacketType.Connect, new { sid = socket.Id });
                api.ChatRooms.Enter(db, _listener = new ChatListener(guildId, userId, place, Push, EndAsReplaced, AwaitJoin));
                place.IsInRoom = true;
                Push(ChatWire.Wrap(ChatMessageTypes.WelcomeChat, ChatFeature.Welcome(db, guildId)));
                return true;
            });
        }
        catch (Refusal refusal)
        {
            Reply(packet, SocketPacketType.ConnectError, new { message = refusal.Message, data = new { code = (int)refusal.Code } });
        }
        finally
        {
            if (wasInRoom && !isInRoom)
                AwaitJoin();
        }
    }

    private (string GuildId, string UserId) Admit(Transaction db, string? token)
    {
        string userId = Tokens.FindUser(db, token) ?? throw new Refusal(ReturnCodes.InvalidChatSecret);
        Refusal.Unless(query.ContainsKey(ChatWire.UserQuery), ReturnCodes.MissingChatUserId);
        Refusal.Unless(Decrypt(query[ChatWire.UserQuery]) == userId, ReturnCodes.InvalidChatUserId);
        Refusal.Unless(query.ContainsKey(ChatWire.RoomQuery), ReturnCodes.MissingChatRoomId);
        var guild = db.GuildOf(userId);
        Refusal.Unless(guild is not null && guild.Id == Decrypt(query[ChatWire.RoomQuery]), ReturnCodes.InvalidChatRoomId);
        return (guild.Id, userId);
    }

    /// <param name="keepsPlace">Whether the socket is joining again, and keeps its place until the join is answered.</param>
    private void Exit(bool keepsPlace = false)
    {
        var listener = _listener;
        _listener = null;
        if (listener is null)
            return;

        if (!keepsPlace)
            AwaitJoin();
        if (api.ChatRooms.Exit(listener) && api.Database.IsOpen)
        {
            api.Transact(db =>
                new Notices(db, listener.GuildId, listener.UserId, db.Now).ToOthers(ChatMessageTypes.LeaveChat, new LeaveChatMessageDTO()));
        }
    }

    private void Answer(SocketPacket packet)
    {
        try
        {
            var listener = _listener ?? throw new Refusal(ReturnCodes.NotJoinedChatRoom);
            string? eventName = packet.TextAt(0);
            if (eventName != ChatWire.UpdateEvent)
            {
                throw new Refusal(!api.ChatRooms.Has(listener) ? ReturnCodes.NotJoinedChatRoom
                    : eventName == ChatWire.JoinEvent ? ReturnCodes.AlreadyJoinedChatRoom
                    : ReturnCodes.InvalidChatMessageType);
            }

            api.Transact(db =>
            {
                var stamped = Take(db, listener, packet.TextAt(1));
                // The sender hears of its own text where the others do: after the news before it and before the news after it.
                db.Committed += () => Acknowledge(packet, [AsText(ReturnCodes.OK), Encrypt(stamped)]);
            });
        }
        catch (Refusal refusal)
        {
            Acknowledge(packet, [AsText(refusal.Code)]);
        }
    }

    private void Acknowledge(SocketPacket packet, string?[] result)
    {
        if (packet.AckId.Length > 0)
            Reply(packet, SocketPacketType.Acknowledgement, result);
    }

    private ChatMessageWrapperDTO Take(Transaction db, ChatListener listener, string? encrypted)
    {
        Refusal.Unless(encrypted is not null, ReturnCodes.MissingChatMessageData);
        Refusal.Unless(Json.TryRead<ChatMessageWrapperDTO>(Decrypt(encrypted), out var wrapper), ReturnCodes.InvalidChatMessageData);
        var type = (ChatMessageTypes)wrapper.messageType;

        // A game says goodbye after its membership has ended, and waits for the answer.
        bool isMember = api.ChatRooms.Has(listener) && db.GuildIdOf(listener.UserId) == listener.GuildId;
        Refusal.Unless(isMember || type == ChatMessageTypes.LeaveGuild, ReturnCodes.NotJoinedChatRoom);
        Refusal.Unless(wrapper.messageType != 0, ReturnCodes.MissingChatMessageType);
        Refusal.Unless(MayClientsSend(type), ReturnCodes.InvalidChatMessageType);

        var notices = new Notices(db, listener.GuildId, listener.UserId, db.Now);
        var message = notices.Stamp(Unwrap(wrapper));
        if (message is UpdateChatMessageDTO text)
        {
            bool isShowable = PlayerTexts.IsChatText(Uri.UnescapeDataString(text.message)) && PlayerTexts.IsSticker(api, text.stickerId);
            Refusal.Unless(isShowable, ReturnCodes.InvalidChatMessageData);
            ChatFeature.Keep(db, listener.GuildId, text);
            notices.To(other => other != listener, type, text);
        }

        return ChatWire.Wrap(type, message);
    }

    private static bool MayClientsSend(ChatMessageTypes type) =>
        type is (>= ChatMessageTypes.UpdateChat and <= ChatMessageTypes.DemoteInGuild) or ChatMessageTypes.AcceptApplyGuild
            or ChatMessageTypes.RequestHelp or ChatMessageTypes.SendHelp or ChatMessageTypes.ClaimBattlePassHelp;

    private static BaseChatMessageDTO Unwrap(ChatMessageWrapperDTO wrapper)
    {
        try
        {
            return ChatWire.Unwrap(wrapper);
        }
        catch (JsonException)
        {
            throw new Refusal(ReturnCodes.InvalidChatMessageData);
        }
    }

    private static string AsText(ReturnCodes code) => ((int)code).ToString(CultureInfo.InvariantCulture);

    private void Push(ChatMessageWrapperDTO message)
    {
        string?[] arguments = [ChatWire.UpdateEvent, Encrypt(message)];
        socket.Send(new SocketPacket(SocketPacketType.Event, ChatWire.Namespace, AckId: "", Json.Write(arguments)).ToString());
    }

    private void Reply(SocketPacket packet, SocketPacketType type, object data) =>
        socket.Send((packet with { Type = type, Data = Json.Write(data) }).ToString());

    private string? Encrypt(ChatMessageWrapperDTO message) => Cipher.Encrypt(Json.Write(message), api.Options.ChatKey, api.Options.ChatIV);

    private string? Decrypt(string? text) => Cipher.Decrypt(text ?? "", api.Options.ChatKey, api.Options.ChatIV);
}
