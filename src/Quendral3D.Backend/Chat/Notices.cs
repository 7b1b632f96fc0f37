namespace Quendral3D.Backend;

/// <summary>Tells a team's chat room what one player did at one moment, once the transaction has been stored.</summary>
/// <param name="At">Unix seconds.</param>
internal sealed record Notices(Transaction Db, string GuildId, string SenderId, int At)
{
    public T Stamp<T>(T message)
        where T : BaseChatMessageDTO
    {
        message.senderId = SenderId;
        message.senderName = Db.ProfileOf(SenderId).nickname;
        message.sentTimestamp = At;
        return message;
    }

    public void ToOthers(ChatMessageTypes type, BaseChatMessageDTO message) => To(listener => listener.UserId != SenderId, type, message);

    // The listeners are chosen now, so that one who connects after the commit gets this in the welcome alone.
    public void To(Predicate<ChatListener> isAddressed, ChatMessageTypes type, BaseChatMessageDTO message)
    {
        var listeners = Db.Api.ChatRooms.In(GuildId).FindAll(isAddressed);
        if (listeners.Count == 0)
            return;

        var wrapper = ChatWire.Wrap(type, Stamp(message));
        Db.Committed += () => listeners.ForEach(listener => listener.Push(wrapper));
    }
}
