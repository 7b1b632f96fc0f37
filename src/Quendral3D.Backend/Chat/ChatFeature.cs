namespace Quendral3D.Backend;

/// <summary>The team chat: its socket.io endpoint and the texts it keeps.</summary>
internal static class ChatFeature
{
    private const int KeptTexts = 100;

    public static void Register(Api api)
    {
        api.Schema("chat", """
            CREATE TABLE chat_texts (
                position INTEGER PRIMARY KEY, guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, sender TEXT NOT NULL,
                record TEXT NOT NULL);
            CREATE INDEX chat_texts_by_guild ON chat_texts (guild_id);
            """,
            "CREATE INDEX IF NOT EXISTS chat_texts_by_sender ON chat_texts (sender)");

        api.MapHttp(HttpMethods.Get, ChatWire.Path, http => Serve(api, http));
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM chat_texts WHERE sender = {call.UserId}");
    }

    public static void Keep(Transaction db, string guildId, UpdateChatMessageDTO text)
    {
        db.Execute($"INSERT INTO chat_texts (guild_id, sender, record) VALUES ({guildId}, {text.senderId}, {Json.Write(text)})");
        db.Execute($"""
            DELETE FROM chat_texts WHERE position IN (
                SELECT position FROM chat_texts WHERE guild_id = {guildId} ORDER BY position DESC LIMIT -1 OFFSET {KeptTexts})
            """);
    }

    /// <summary>The room as it stands. Lives given are not replayed, as the game would collect them again.</summary>
    public static WelcomeChatMessageDTO Welcome(Transaction db, string guildId) => new()
    {
        sentTimestamp = db.Now,
        onlineUserCount = db.Api.ChatRooms.OnlineCount(guildId),
        chatHistory =
        [
            .. db.Query(
                $"SELECT record FROM chat_texts WHERE guild_id = {guildId} ORDER BY position",
                row => new ChatMessageWrapperDTO { messageType = (int)ChatMessageTypes.UpdateChat, messageData = row.GetString(0) }),
            .. LifeRequest.OpenIn(db, guildId).Select(request => ChatWire.Wrap(ChatMessageTypes.UpdateHelp, request.ToMessage(db))),
            .. PassGift.RunningIn(db, guildId, db.Now)
                .Select(gift => ChatWire.Wrap(ChatMessageTypes.UpdateBattlePassHelp, gift.ToMessage(db))),
        ],
    };

    private static async Task Serve(Api api, HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest || http.Request.Query["EIO"] != "4")
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // The server listens before its database is open. A socket taken then could never be admitted, and its client would wait for
        // the admission until its time-out instead of trying again at once.
        if (!api.Database.IsOpen)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        var from = ClientAddress.Of(http.Request, api.Options.TrustedProxies);
        // The account a socket is for is only proven by its join; the one it names lets it take a share of a full address.
        string? named = Cipher.Decrypt(http.Request.Query[ChatWire.UserQuery].ToString(), api.Options.ChatKey, api.Options.ChatIV);
        if (api.ChatRooms.TryOpenSocket(from, named, api.Options.Limits) is not { } place)
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await new ChatConnection(api, new EngineSocket(socket, api.Options.Limits), http.Request.Query, place).Run(http.RequestAborted);
        }
        finally
        {
            api.ChatRooms.CloseSocket(place);
        }
    }
}
